namespace NetCafe.Game.Menu;

/// <summary>The game's privacy policy as the privacy page shows it: what is kept, where, and how to remove it.</summary>
public static class PrivacyPolicyText
{
    public static readonly string Text = string.Join("\n",
        "扭力网咖 隐私政策",
        "",
        "一、我们保存什么",
        "1. 设置与进度：音量、画面、按键、金币、已开放的关卡和车辆，保存在本机数据文件夹的偏好文件中。",
        "2. 匿名事件：例如开始了第几关、看完了广告，只保存在本机，不含姓名、账号或设备编号。只有在您自己设置了收集地址时才会发送出去。",
        "3. 操作回放：每次运行时，您的键盘、鼠标和手柄输入会被记录到数据文件夹的 replays 文件夹中，只保留最近 5 次，用于重现和排查问题。回放不会被发送到任何地方。您可以在本页关闭记录。",
        "4. 日志：netcafe.log 记录游戏运行情况（不含输入内容），供您向客服反馈问题时附上。",
        "",
        "二、您可以做什么",
        "1. 在本页查看全部匿名事件，并导出为文本文件。",
        "2. 关闭“记录操作回放”：本次运行的记录立即停止，以后的运行不再记录。",
        "3. 删除全部记录：删除匿名事件、以前的操作回放和导出的文件。",
        "4. 在客服页面打开数据文件夹，亲自查看或删除任何文件。",
        "",
        "三、联系我们",
        "请在客服页面复制日志路径，描述遇到的情况并附上日志。");
}
