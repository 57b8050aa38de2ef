using System.Reflection;

namespace NetCafe.Game.Menu;

/// <summary>What the about page says: the version and build, the licences of what the game is made with, the credits.</summary>
public static class AboutText
{
    public static string Version
    {
        get
        {
            var version = typeof(AboutText).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";
            var plus = version.IndexOf('+');
            return plus > 0 ? version[..plus] : version;
        }
    }

    /// <summary>The build: the first digits of the game module's build identity, as the log and recordings name it.</summary>
    public static string Build => typeof(AboutText).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..8];

    public static string Body => string.Join("\n",
        $"版本 {Version} · 构建 {Build}",
        "",
        "字体：界面字体是一款开源中文字体的子集，依 SIL 开放字体许可证 1.1 使用，许可证全文在 assets/fonts/OFL.txt。",
        "程序库：",
        "· Raylib-cs 与 raylib（图形、窗口、声音与输入）：zlib 许可证",
        "· Jitter2（物理）：MIT 许可证",
        "· Microsoft.Data.Sqlite 与 SQLite（存档）：MIT 许可证 / 公有领域",
        "· System.CommandLine（命令行）：MIT 许可证",
        "· .NET 运行库：MIT 许可证",
        "",
        "制作：扭力网咖 制作组。感谢每一位试玩并反馈问题的玩家。");
}
