/*
 * Mixes one clip into stereo blocks. AddTo reads between frames at a fractional position, applies
 * the gain and moves on by the speed, while Skip moves on without a sound. Stop only raises a
 * flag, which the next AddTo or Skip turns into finished. Position and last gain have no lock, so
 * those two must not overlap.
 */
namespace FloppyFray.Engine;

/// <summary>One playing of a clip. The game steers it through its fields while the mixer's thread reads them.</summary>
public sealed class Voice(AudioClip clip)
{
    public float volume = 1;
    public float pitch = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float pan;

    public bool loop;

    private volatile bool isStopping;
    private volatile bool isFinished;
    private double position;
    /// <summary>
    /// Null until a first block has sounded, so that block starts at its target gain instead of
    /// gliding.
    /// </summary>
    private Vector2? lastGain;

    public bool IsPlaying => !isStopping && !isFinished;

    internal bool IsFinished => isFinished;

    /// <summary>
    /// A zero, negative or non-finite pitch holds the position still, so it never runs below frame
    /// 0.
    /// </summary>
    private float Speed => float.IsFinite(pitch) && pitch > 0 ? pitch : 0;

    /// <summary>Fades out over the mixer's next block: cutting a wave short would click.</summary>
    public void Stop() => isStopping = true;

    internal void Drop() => isFinished = true;

    internal void Skip(double frames)
    {
        position += frames * Speed;
        if (loop)
            position %= clip.FrameCount;
        if (isStopping || position >= clip.FrameCount)
            isFinished = true;
    }

    internal void AddTo(Span<Vector2> output)
    {
        // Read once, so that a Stop arriving mid-block waits for the next block and still gets its
        // fade.
        var fadesOut = isStopping;
        if (clip.LoadWithoutWaiting() is { } samples)
        {
            // Gains glide across the block, or a moving source would crackle.
            var target = fadesOut ? Vector2.Zero : Gain();
            var gain = lastGain ?? target;
            var glide = (target - gain) / output.Length;
            var step = Speed;
            for (var i = 0; i < output.Length && !isFinished; i++, gain += glide)
            {
                output[i] += Read(samples) * gain;
                Advance(step);
            }

            lastGain = target;
        }

        if (fadesOut)
            isFinished = true;
    }

    private Vector2 Gain()
    {
        // The centre keeps both sides at full volume; a pan of 0.5 gives (0.5, 1).
        var gain = volume * Vector2.Clamp(new Vector2(1 - pan, 1 + pan), Vector2.Zero, Vector2.One);
        return float.IsFinite(gain.X + gain.Y) ? gain : Vector2.Zero;
    }

    private Vector2 Read(float[] samples)
    {
        var index = (int)position;
        var next = index + 1 < clip.FrameCount ? index + 1 : loop ? 0 : index;
        return Vector2.Lerp(Frame(samples, index), Frame(samples, next), (float)(position - index));
    }

    private Vector2 Frame(float[] samples, int index) =>
        clip.Channels == 1 ? new Vector2(samples[index]) : new Vector2(samples[2 * index], samples[2 * index + 1]);

    private void Advance(float frames)
    {
        position += frames;
        if (position < clip.FrameCount)
            return;

        // Keeps the overshoot: in a loop of 100 frames, 99.5 plus 1 lands on 0.5.
        position %= clip.FrameCount;
        isFinished = !loop;
    }
}
