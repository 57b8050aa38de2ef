using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Ui;
using NetCafe.Game.Services;

namespace NetCafe.Game.Menu;

/// <summary>
/// The lobby's help page: where this run keeps its files (the data folder and the log, by their
/// real paths), a button that opens the folder in the desktop's file manager and one that copies
/// the log's path for a report.
/// </summary>
public sealed class ServicePage : Component
{
    public const string NoFolder = "本次运行没有数据文件夹，设置和进度不会保存。";

    public Label FolderText = null!;
    public Label LogText = null!;
    public Label StatusText = null!;

    protected override void OnEnable()
    {
        FolderText.Text = DataPaths.DataDir ?? NoFolder;
        LogText.Text = DataPaths.LogPath ?? "（没有日志文件）";
        StatusText.Text = "";
    }

    public void OpenFolder()
    {
        if (DataPaths.DataDir is not { } folder)
        {
            StatusText.Text = NoFolder;
            return;
        }
        StatusText.Text = DesktopShell.OpenFolder(folder) ? "已在文件管理器中打开数据文件夹。" : "无法打开文件管理器，请按上面的路径手动前往。";
    }

    public void CopyLogPath()
    {
        if (DataPaths.LogPath is not { } log)
        {
            StatusText.Text = NoFolder;
            return;
        }
        DesktopShell.Copy(log);
        StatusText.Text = "日志路径已复制，反馈问题时请附上这个文件。";
    }
}
