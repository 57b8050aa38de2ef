using System.Collections;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Unattached;

/// <summary>A short-lived object: it removes itself two seconds after it starts.</summary>
public sealed class Destroyer : Component
{
    protected override void Start() => StartRoutine(Destroy_Co());

    public IEnumerator Destroy_Co()
    {
        yield return Wait.Seconds(2f);
        SceneObject.Destroy(GameObject);
    }
}
