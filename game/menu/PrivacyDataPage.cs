using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Services;

namespace NetCafe.Game.Menu;

/// <summary>
/// The lobby's privacy page: what the game has recorded about the player, in plain words, with
/// export to a file and deletion (a second press confirms the deletion), which also removes the
/// run recordings and earlier exports; and the switch that stops recording each run's input.
/// </summary>
public sealed class PrivacyDataPage : Component
{
    public const string DeleteCaption = "删除全部记录";
    public const string ConfirmCaption = "再按一次确认删除";

    public Label RecordsText = null!;
    public Label CountText = null!;
    public Label StatusText = null!;
    public Label DeleteButtonText = null!;
    public Image RecordingOnImage = null!, RecordingOffImage = null!;

    /// <summary>What the page says about the recordings, so the player knows before choosing.</summary>
    public const string RecordingNote = "每次运行时，您的键盘、鼠标和手柄输入都会被记录到数据文件夹的 replays 文件夹（只留最近 5 次），只存在本机。";

    private bool deleteArmed;

    protected override void OnEnable()
    {
        deleteArmed = false;
        DeleteButtonText.Text = DeleteCaption;
        StatusText.Text = "";
        ShowRecording();
        Refresh();
    }

    /// <summary>The recording switch: off stops this run's recording now and every later one.</summary>
    public void ToggleRecording()
    {
        RunRecordingSwitch.Set(!RunRecordingSwitch.On);
        ShowRecording();
        StatusText.Text = RunRecordingSwitch.On ? "下次运行起将记录操作回放。" : "已停止记录操作回放。";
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
        var (recordings, exports) = RecordedData.DeleteFiles();
        StatusText.Text = failure is null
            ? $"已删除 {count} 条记录、{recordings} 个操作回放和 {exports} 个导出文件。"
            : $"没有删除任何记录：{failure}。已删除 {recordings} 个操作回放和 {exports} 个导出文件。";
        Refresh();
    }

    private void ShowRecording()
    {
        RecordingOnImage.Enabled = RunRecordingSwitch.On;
        RecordingOffImage.Enabled = !RunRecordingSwitch.On;
    }

    private void Refresh()
    {
        var events = RecordedData.Read();
        CountText.Text = $"本机记录的匿名事件：共 {events.Count} 条。它们只保存在本机，除非设置了收集地址，否则不会发送。";
        RecordsText.Text = RecordedData.Describe(events);
    }
}
