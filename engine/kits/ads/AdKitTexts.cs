/*
 * Supplies the wording AdKitOverlay puts on its panels. The overlay asks for a title and body when
 * the page changes, for the rewarded countdown text when its whole second changes, and for the log
 * text when the number of recorded calls changes. It all works from constants and arguments and
 * keeps no state.
 */
using System.Text;

namespace NetCafe.Engine.Kits.Ads;

/// <summary>What the kit's panels say.</summary>
internal static class AdKitTexts
{
    public const string AgeVerificationTitle = "适龄提示";
    public const string AgeVerificationBody = "本游戏适合8岁以上玩家，正在加载…";
    public const string Close = "关闭";
    public const string AdBadge = "广告";
    public const string AdSlogan = "扭力网咖 等你开张";
    private const int LogLines = 6;

    /// <summary>Every text a page can show, so a window can have their characters ready before one opens.</summary>
    public static IEnumerable<string> All()
    {
        // This includes None, whose title and body are both empty strings, so a consumer must
        // accept empty entries.
        foreach (var page in Enum.GetValues<AdKitPage>())
        {
            yield return TitleOf(page);
            yield return BodyOf(page);
        }
        yield return RewardedBody(0);
        yield return AdSlogan;
        yield return AdBadge;
        yield return Close;
    }

    public static string TitleOf(AdKitPage page) => page switch
    {
        AdKitPage.Interstitial => "扭力网咖 · 新店开业",
        AdKitPage.InterstitialVariant2 => "骑上小电驴，冲向网咖！",
        AdKitPage.PrivacyPolicy => "隐私政策",
        AdKitPage.CustomerService => "客服中心",
        AdKitPage.MoreGames => "更多游戏",
        AdKitPage.Rewarded => "看广告 领奖励",
        _ => "",
    };

    /// <summary>
    /// For Rewarded, the overlay replaces this text with RewardedBody within the same refresh,
    /// because a page change resets its shown seconds to -1.
    /// </summary>
    public static string BodyOf(AdKitPage page) => page switch
    {
        AdKitPage.Interstitial => "开灯、摆椅子、装电脑，把旧网吧变成全城最火的网咖。\n完成关卡赢取金币，解锁更酷的车辆！",
        AdKitPage.InterstitialVariant2 => "六款车辆等你来选，金币不够？看完广告也能解锁。",
        AdKitPage.PrivacyPolicy => "本游戏的所有存档与设置只保存在您的设备上。\n完整的政策内容在每次启动游戏时展示，您也可以在主菜单中随时查看。",
        AdKitPage.CustomerService => "遇到问题或有建议？\n请在游戏的数据文件夹中找到日志文件 netcafe.log，\n描述您遇到的情况并附上日志，我们会尽快回复。",
        AdKitPage.MoreGames => "更多好玩的单机小游戏正在制作中，敬请期待！",
        AdKitPage.Rewarded => "看完倒计时即可领取奖励；提前关闭将无法获得奖励。",
        _ => "",
    };

    /// <summary>What a rewarded ad says while it counts down.</summary>
    public static string RewardedBody(int secondsLeft) =>
        "再看 " + secondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 秒即可领取奖励；提前关闭将无法获得奖励。";

    public static string LogOf(IReadOnlyList<string> calls)
    {
        var text = new StringBuilder();
        // Starts at the sixth call from the end: with 8 calls i runs from 2 to 7; with 4, Max
        // turns -2 into 0 and all four are kept.
        for (var i = Math.Max(0, calls.Count - LogLines); i < calls.Count; i++)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(calls[i]);
        }
        return text.ToString();
    }
}
