/*
 * Walks an engine from Consent to MainMenu, Cafe and back to MainMenu, calling
 * SceneChangeLog.Check after each load, and compares the complete list of log lines.
 */
using NetCafe.Engine.Core;

namespace NetCafe.App.Tests;

public sealed class SceneChangeLogTests
{
    [Fact]
    public void Scene_changes_are_logged_once_each_and_leaving_consent_for_the_menu_records_the_consent()
    {
        EngineStatics.ResetAll();
        var registry = new SceneRegistry();
        foreach (var name in new[] { "Consent", "MainMenu", "Cafe" }) registry.Add(name, _ => { });
        var engine = new GameEngine(registry);
        var log = new SceneChangeLog();

        engine.LoadNow(registry.Get(0)!, 0);
        log.Check(engine);
        // Nothing was loaded since the last check, so this call must add no line.
        log.Check(engine);
        engine.LoadNow(registry.Get(1)!, 1);
        log.Check(engine);
        engine.LoadNow(registry.Get(2)!, 2);
        log.Check(engine);
        // Entering the menu from Cafe must log only the opening; the consent line belongs to the
        // step from Consent.
        engine.LoadNow(registry.Get(1)!, 1);
        log.Check(engine);

        Assert.Equal(
            ["Scene 'Consent' opened (build index 0).", "Consent given: the player agreed to the privacy policy.", "Scene 'MainMenu' opened (build index 1).",
             "Scene 'Cafe' opened (build index 2).", "Scene 'MainMenu' opened (build index 1)."],
            Log.Lines.Select(l => l.Text));
        EngineStatics.ResetAll();
    }
}
