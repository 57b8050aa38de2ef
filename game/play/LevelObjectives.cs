namespace NetCafe.Game.Play;

/// <summary>The objective written into the task bar when each level starts, by level index.</summary>
public static class LevelObjectives
{
    private static readonly string[] texts =
    [
        "走出公寓.",
        "去扭力网咖.",
        "打开咖啡厅的门，打开灯",
        "设置咖啡馆的东西。（将道具放回原来位置）",
        "清理咖啡馆垃圾",
        "订购电脑。（鼠标，键盘，显示器和CPU）",
        "帮顾客打开电脑",
        "1 顾客不付账单就离开了，去抓住顾客.",
        "与恶霸战斗以阻止损坏您的网咖",
        "使用灭火器阻止网咖的火灾",
    ];

    public static IReadOnlyList<string> All => texts;

    public static string For(int levelIndex) => texts[levelIndex];
}
