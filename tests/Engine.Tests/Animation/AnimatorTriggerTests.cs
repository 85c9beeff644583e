/*
 * Checks triggers, exit states and clip events on a looping Idle and a one-second Cheer that rises
 * to 2. Rig wires Cheer to return to Idle and leaves Idle playing; the event test builds its own
 * state instead.
 */
namespace Engine.Tests.Animation;

public class AnimatorTriggerTests
{
    private static readonly int Idle = Animator.StringToHash("Idle");
    private static readonly int Cheer = Animator.StringToHash("Cheer");

    private static AnimatorRig Rig()
    {
        var rig = new AnimatorRig();
        rig.Animator.AddState("Idle", AnimatorRig.Rise("Idle", 1f, loop: true));
        var cheer = rig.Animator.AddState("Cheer", AnimatorRig.Rise("Cheer", 2f, loop: false));
        cheer.exitStateHash = Idle;
        rig.Animator.AddTrigger("DoCheer", "Cheer");
        rig.Animator.Play("Idle");
        return rig;
    }

    [Fact]
    public void A_trigger_starts_its_state_and_a_clip_that_ends_hands_over_to_its_exit_state()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = Rig();
        host.Step(3);

        rig.Animator.SetTrigger("DoCheer");
        // Half a second of a rise to 2 gives 1; the six frames that follow pass the end of the
        // clip at one second, which hands over to Idle.
        host.Step(5);
        Assert.Equal(Cheer, rig.Animator.currentStateHash);
        Assert.Equal(1f, rig.Body.localPosition.Y, 3);

        host.Step(6);
        Assert.Equal(Idle, rig.Animator.currentStateHash);
    }

    [Fact]
    public void Firing_the_trigger_of_the_state_playing_restarts_it_and_an_unknown_trigger_changes_nothing()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = Rig();
        rig.Animator.SetTrigger("DoCheer");
        host.Step(8);

        // The restart leaves 0.2 seconds on the clock, so the height is 0.4; without it, ten
        // frames would have reached 2.
        rig.Animator.SetTrigger("DoCheer");
        rig.Animator.SetTrigger("Nothing");
        host.Step(2);

        Assert.Equal(Cheer, rig.Animator.currentStateHash);
        Assert.Equal(0.4f, rig.Body.localPosition.Y, 3);
    }

    [Fact]
    public void Clip_events_are_reported_once_each_time_the_state_passes_them()
    {
        using var host = new HeadlessHost(framesPerSecond: 10);
        var rig = new AnimatorRig();
        rig.Animator.AddState("Wave", AnimatorRig.Rise("Wave", 1f, loop: true).AddEvent(0.25f, "Up").AddEvent(0.75f, "Down"));
        var seen = new List<string>();
        rig.Animator.onEvent += seen.Add;
        rig.Animator.Play("Wave");

        // In 2.5 seconds the loop passes 0.25, 0.75, 1.25, 1.75 and 2.25, which makes five events
        // ending on Up.
        host.Step(25);

        Assert.Equal(["Up", "Down", "Up", "Down", "Up"], seen);
    }
}
