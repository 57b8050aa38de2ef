using System.Collections;
using AddNew;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Shell;

/// <summary>
/// The consent scene's controller: shows the privacy policy at every launch; agreeing shows the
/// splash and enters the main menu three seconds later (scaled time). Refusing leaves the form up.
/// </summary>
public sealed class StartUiManage : Component
{
    public const float EnterGameDelaySeconds = 3f;

    public SceneObject AgreeForm = null!;
    public SceneObject SplashForm = null!;
    public Label AgreeContent = null!;

    protected override void Start()
    {
        AgreeContent.Text = ConstantData.AgreeString;
        AgreeForm.SetActive(true);
        SplashForm.SetActive(false);
    }

    public void OnClickAgree()
    {
        AgreeForm.SetActive(false);
        SplashForm.SetActive(true);
        StartRoutine(EnterGameLater());
    }

    public void OnClickRefuse()
    {
    }

    public void EnterGame() => SceneLoader.LoadScene(1);

    private IEnumerator EnterGameLater()
    {
        yield return Wait.Seconds(EnterGameDelaySeconds);
        EnterGame();
    }
}
