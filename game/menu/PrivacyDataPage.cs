using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Services;

namespace NetCafe.Game.Menu;

/// <summary>
/// The lobby's privacy page: what the game has recorded about the player, in plain words, with
/// export to a file and deletion (a second press confirms the deletion).
/// </summary>
public sealed class PrivacyDataPage : Component
{
    public const string DeleteCaption = "删除全部记录";
    public const string ConfirmCaption = "再按一次确认删除";

    public Label RecordsText = null!;
    public Label CountText = null!;
    public Label StatusText = null!;
    public Label DeleteButtonText = null!;

    private bool deleteArmed;

    protected override void OnEnable()
    {
        deleteArmed = false;
        DeleteButtonText.Text = DeleteCaption;
        StatusText.Text = "";
        Refresh();
    }

    public void Export()
    {
        var path = RecordedData.Export();
        StatusText.Text = path is null ? "本次运行没有可写入的数据文件夹，无法导出。" : "已导出到：" + path;
    }

    public void Delete()
    {
        if (!deleteArmed)
        {
            deleteArmed = true;
            DeleteButtonText.Text = ConfirmCaption;
            return;
        }
        deleteArmed = false;
        DeleteButtonText.Text = DeleteCaption;
        var count = RecordedData.Delete(out var failure);
        StatusText.Text = failure is null ? $"已删除 {count} 条记录。" : $"没有删除任何记录：{failure}。";
        Refresh();
    }

    private void Refresh()
    {
        var events = RecordedData.Read();
        CountText.Text = $"本机记录的匿名事件：共 {events.Count} 条。它们只保存在本机，除非设置了收集地址，否则不会发送。";
        RecordsText.Text = RecordedData.Describe(events);
    }
}
