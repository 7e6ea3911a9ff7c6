/*
 * Runs waits, progress coroutines, queued actions, tweens and singletons against a host whose
 * frames the tests step by hand. A test sets the clock, starts the work, moves on with host.Step
 * or host.Advance, and compares what was gathered in a list or left on the target. The
 * CoroutineUtils that the base class spawns serves the progress and queueing tests.
 */
namespace FloppyFray.Vemo.Tests;

public sealed class TimedActionTests : KitTest
{
    [Fact]
    public void Waits_end_by_their_own_clocks_and_not_at_all_once_their_host_is_inactive()
    {
        var done = new List<string>();
        var owner = new Node().Spawn().Attach(new VemoTweenRunner());
        Time.Scale = 0;

        // Zero frames means at once, inside the call, so "now" is there before any step.
        owner.WaitFrames(() => done.Add("now"), 0);
        owner.WaitFrames(() => done.Add("frame"), 1);
        owner.Wait_Realtime(() => done.Add("real"), 0.5f);
        owner.Wait(() => done.Add("scaled"), 0.1f);
        Assert.Equal(["now"], done);
        host.Step();
        Assert.Equal(["now", "frame"], done);
        host.Advance(1);

        // At scale 1 a full second would end the 0.1 s wait, which stood still at scale 0, so only
        // the inactive node holds it back.
        owner.Node.Active = false;
        Time.Scale = 1;
        host.Advance(1);
        Assert.Equal(["now", "frame", "real"], done);
    }

    /// <summary>
    /// Frames last 0.25 s, so 0.625 s gives 0.25 / 0.625 = 0.4, then 0.8, then 1.2 capped to 1. A
    /// zero duration skips from 0 to 1, even on the scaled clock, which is stopped here.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { 0, 1f })]
    [InlineData(0, false, new[] { 0, 1f })]
    [InlineData(0.625f, true, new[] { 0, 0.4f, 0.8f, 1 })]
    public void Progress_starts_at_once_and_ends_on_exactly_one(float duration, bool realtime, float[] expected)
    {
        var steps = new List<float>();
        var finishes = 0;
        (host.FrameSeconds, Time.Scale) = (0.25f, 0);

        CoroutineUtils.ExecuteOnInstance(CoroutineUtils.Lerp01(duration, realtime, steps.Add, () => finishes++));
        Assert.Equal([0], steps);
        // Five frames are more than the longest case needs, so a second finish or a further step
        // would show up.
        host.Step(5);

        Assert.Equal(expected, steps);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public async Task A_batch_outlives_a_failing_action_and_what_it_queues_waits_for_the_next_frame()
    {
        var ran = new List<int>();
        await Task.Run(() =>
        {
            // The inner action is queued while the batch runs, so it must wait a frame: the first
            // step yields only 1, although this was queued first.
            CoroutineUtils.ExecuteOnMainThread(() => CoroutineUtils.ExecuteOnMainThread(() => ran.Add(2)));
            CoroutineUtils.ExecuteOnMainThread(() => throw new InvalidOperationException("broken"));
            CoroutineUtils.ExecuteOnMainThread(() => ran.Add(1));
        });

        host.Step();
        Assert.Equal([1], ran);
        host.Step(2);
        Assert.Equal([1, 2], ran);
        Assert.Contains("broken", Assert.Single(host.Errors));
    }

    [Fact]
    public void Repeated_tweens_leave_their_target_as_it_was()
    {
        var sprite = new SpriteRenderer { Color = Color.Black };
        var node = new Node(scale: 2) { sprite }.Spawn();

        for (var i = 0; i < 3; i++)
        {
            // Each round starts 0.15 s into the previous 0.5 s tweens. Taking the current scale or
            // colour as the one to return to would make the target drift from 2 and black.
            VemoTween.inst.Punch(node, 0.5f, 1);
            VemoTween.inst.SpriteColorFadeOut(sprite, 0.5f, Color.White);
            Assert.Equal(Color.White, sprite.Color);
            host.Advance(0.15f);
            Assert.True(node.LocalScale.X > 2.2f);
        }

        host.Advance(0.5f);
        Assert.Equal((new Vector2(2), Color.Black), (node.LocalScale, sprite.Color));
    }

    [Fact]
    public void A_singleton_without_a_template_is_made_from_code_and_made_again_once_destroyed()
    {
        var first = Loner.inst;
        Assert.Same(first, Loner.inst);
        Assert.Equal("[Singleton] Loner", first.Node.Name);
        // Making the singleton without a template logs one error; reading it again adds none.
        Assert.Single(host.Errors);

        first.Node.DestroyNow();
        Assert.NotSame(first, Loner.inst);
    }

    private sealed class Loner : Singleton<Loner>;
}
