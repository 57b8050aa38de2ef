/*
 * Builds a small fixture in a fresh host for each test and checks game components by their
 * effects. Ad components are judged by the call names that AdKit.State records as their objects
 * are shown. The coin label is judged by writing to PrefStore or to the static EconomySystem.Coins
 * and then stepping a frame, since label and static both catch up with the store on a step.
 */
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Services;
using NetCafe.Game.Shell;
using NetCafe.Game.Unattached;

namespace NetCafe.Game.Tests.Services;

public class InterstitialComponentTests
{
    [Fact]
    public void Each_showing_of_an_ad_object_requests_one_interstitial_of_its_variant()
    {
        using var host = GameStatics.CreateHost();
        NetCafe.Engine.Core.SceneObject? plain = null, variant = null;
        host.LoadFixture(scene =>
        {
            plain = scene.CreateObject("Plain");
            plain.AddComponent<ShowAd2>();
            variant = scene.CreateObject("Variant");
            variant.AddComponent<ShowAdSrc>();
            variant.SetActive(false);
        });
        host.Step();
        // Plain is shown once at the start and twice in this loop, which makes the three calls;
        // the variant was switched off in the fixture, so its single request comes from the
        // SetActive below.
        for (var i = 0; i < 2; i++)
        {
            plain!.SetActive(false);
            plain.SetActive(true);
        }
        variant!.SetActive(true);
        Assert.Equal(3, AdKit.State.Calls.Count(c => c == "ShowInterstitialAd"));
        Assert.Equal(1, AdKit.State.Calls.Count(c => c == "ShowInterstitialAd2"));
    }

    [Fact]
    public void The_coin_label_follows_the_store_on_the_next_frame_and_a_live_only_change_lasts_one_frame()
    {
        using var host = GameStatics.CreateHost();
        Label? label = null;
        host.LoadFixture(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            label = scene.CreateObject("Coins", canvas).AddComponent<Label>();
            scene.CreateObject("Economy").AddComponent<EconomySystem>().CoinsText = label;
        });
        host.Step();
        PrefStore.SetInt(PrefKeys.Coins, 120);
        host.Step();
        Assert.Equal("120", label!.Text);
        // This changes only the static: 120 - 50 reads 70 until the next frame copies the stored
        // 120 back over it.
        EconomySystem.Coins -= 50;
        Assert.Equal(70, EconomySystem.Coins);
        host.Step();
        Assert.Equal(120, EconomySystem.Coins);
        Assert.Same(EconomySystem.Instance, host.Get("Economy").GetComponent<EconomySystem>());
    }
}
