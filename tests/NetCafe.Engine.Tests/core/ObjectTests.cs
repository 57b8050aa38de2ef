/*
 * Covers operations on scene objects from the caller's side: copying a subtree, finding by tag,
 * sending messages by method name and destroying after a delay. Linker and Listener are small
 * components whose public fields hold the state that the tests inspect. Each test builds its
 * objects inside LoadFixture, keeps references to them in locals and then works on them through
 * SceneObject. Only destruction needs Step here; the effects of the other calls are checked
 * straight away.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;

namespace NetCafe.Engine.Tests.Core;

public class ObjectTests
{
    /// <summary>
    /// Each field is a different case for the copier: references to an object, a transform and a
    /// component, an array that mixes inside and outside, a list and a plain number.
    /// </summary>
    private sealed class Linker : Component
    {
        public SceneObject? Inside;
        public Transform? InsideTransform;
        public Linker? InsideComponent;
        public SceneObject? Outside;
        public SceneObject[] Mixed = Array.Empty<SceneObject>();
        public List<int> Numbers = new();
        public int Value;
        /// <summary>
        /// Being a field like the others, this count is copied with the component, so a copy does
        /// not start from zero.
        /// </summary>
        public int Awakes;
        protected override void Awake() => Awakes++;
    }

    private sealed class Listener : Component
    {
        public int Heard;
        public int Argument;
        /// <summary>
        /// The tests call this method and Take by their names as strings, so renaming one without
        /// its string breaks the message test.
        /// </summary>
        public void Door_Handler() => Heard++;
        public void Take(int value) => Argument = value;
    }

    [Fact]
    public void Copying_remaps_references_inside_the_subtree_and_keeps_those_outside()
    {
        using var host = new GameHost();
        SceneObject template = null!, outside = null!, child = null!;
        host.LoadFixture(scene =>
        {
            outside = scene.CreateObject("Outside");
            template = scene.CreateObject("Template");
            child = scene.CreateObject("Child", template);
            var childLinker = child.AddComponent<Linker>();
            var linker = template.AddComponent<Linker>();
            linker.Inside = child;
            linker.InsideTransform = child.Transform;
            linker.InsideComponent = childLinker;
            linker.Outside = outside;
            // One element lies inside the template and one outside, so the array has to be
            // remapped element by element.
            linker.Mixed = new[] { child, outside };
            linker.Numbers.Add(1);
            linker.Value = 7;
        });

        // The copy is made outside the scene builder, and its Awake has already run when the
        // asserts read the count, without a frame in between.
        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var copied = copy.GetComponent<Linker>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.Equal("Template(Clone)", copy.Name);
        Assert.Same(copiedChild, copied.Inside);
        Assert.Same(copiedChild.Transform, copied.InsideTransform);
        Assert.Same(copiedChild.GetComponent<Linker>(), copied.InsideComponent);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(new[] { copiedChild, outside }, copied.Mixed);
        // The copy needs its own list; with a shared one, adding a number to the copy would also
        // change the template.
        Assert.NotSame(template.GetComponent<Linker>()!.Numbers, copied.Numbers);
        Assert.Equal(7, copied.Value);
        Assert.Equal(2, copied.Awakes); // the template's count, copied, plus the copy's own Awake
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // Remapping must write to the copy only, so the template still points to its own child.
        Assert.Same(child, template.GetComponent<Linker>()!.Inside);
    }

    [Fact]
    public void Find_by_tag_sees_only_active_live_objects()
    {
        using var host = new GameHost();
        SceneObject a = null!, b = null!;
        host.LoadFixture(scene =>
        {
            a = scene.CreateObject("A");
            a.Tag = "Player";
            b = scene.CreateObject("B", scene.CreateObject("Holder"));
            b.Tag = "Player";
        });
        Assert.Same(a, SceneObject.FindWithTag("Player"));
        Assert.Equal(2, SceneObject.FindGameObjectsWithTag("Player").Count);

        // With the first match inactive, the search has to go on to the second one instead of
        // giving up.
        a.SetActive(false);
        Assert.Same(b, SceneObject.FindWithTag("Player"));
        SceneObject.Destroy(b);
        // The frame carries out the destruction. After it one tagged object is inactive and the
        // other destroyed, so nothing is left to find.
        host.Step();
        Assert.Null(SceneObject.FindWithTag("Player"));
    }

    [Fact]
    public void Messages_by_name_reach_every_receiver_and_a_missing_receiver_logs_an_error()
    {
        using var host = new GameHost();
        SceneObject obj = null!;
        host.LoadFixture(scene =>
        {
            obj = scene.CreateObject("Door");
            obj.AddComponent<Listener>();
            // Two listeners on the same object show that a message does not stop at the first
            // receiver.
            obj.AddComponent<Listener>();
        });
        obj.SendMessage("Door_Handler");
        obj.SendMessage("Take", 5);
        Assert.All(obj.GetComponents<Listener>(), l => Assert.Equal(1, l.Heard));
        Assert.All(obj.GetComponents<Listener>(), l => Assert.Equal(5, l.Argument));
        Assert.Empty(host.Errors);

        obj.SendMessage("Nobody_Handler");
        // A name that no component answers to is recorded as an error in the host and does not
        // throw.
        Assert.Contains(host.Errors, e => e.Contains("Nobody_Handler"));
    }

    [Fact]
    public void A_delayed_destroy_waits_for_scaled_time()
    {
        using var host = new GameHost(frameSeconds: 0.1f);
        SceneObject obj = null!;
        host.LoadFixture(scene => obj = scene.CreateObject("Smoke"));
        SceneObject.Destroy(obj, 0.5f);
        // Four frames of 0.1 s make 0.4 s, short of the 0.5 s delay, and two more make 0.6 s, past
        // it. The fifth frame is not checked, since it falls on the limit itself, where float
        // rounding could decide.
        host.Step(4);
        Assert.False(obj.IsDestroyed);
        host.Step(2);
        Assert.True(obj.IsDestroyed);
    }
}
