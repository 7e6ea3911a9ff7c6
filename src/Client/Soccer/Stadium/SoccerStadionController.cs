using System.Collections;

namespace FloppyFray.Client;

/// <summary>Sends a wave through the spectators below its node, from left to right, every few seconds.</summary>
public sealed class SoccerStadionController : Component
{
    private const float SecondsBetweenWaves = 3;

    /// <summary>In seconds. A long wave is still under way when the next sets out.</summary>
    public Vector2 waveDurationMinMax = new(2.6f, 4);

    /// <summary>Half the wave's width, as a share of the crowd's.</summary>
    public float waveWidthPercent = 0.2f;

    public float standUpDistance = 0.3f;

    private List<SoccerBackgroundStick> allSticks = [];
    private Bounds2D allSticksBounds;

    /// <summary>How high a spectator stands who is so far from the crest, as a share of the crowd's width.</summary>
    public float HeightAt(float fromCrest) =>
        (1 + MathF.Cos(fromCrest / waveWidthPercent * MathF.PI)) / 2 * standUpDistance;

    protected override void OnStart()
    {
        allSticks = Node.GetAllInChildren<SoccerBackgroundStick>();
        if (allSticks.Count == 0)
            return;

        allSticksBounds = new Bounds2D([.. allSticks.SelectMany(Corners)]);
        StartRoutine(StartWaves());

        static Vector2[] Corners(SoccerBackgroundStick member) =>
        [
            member.Node.ToWorld(member.stickRend.LocalBounds.Min),
            member.Node.ToWorld(member.stickRend.LocalBounds.Max),
        ];
    }

    private IEnumerator StartWaves()
    {
        while (true)
        {
            yield return Delay.Seconds(SecondsBetweenWaves);
            StartRoutine(Wave(MRandom.Range(waveDurationMinMax)));
        }
    }

    // The crest runs on until its tail has left the crowd, or the last spectators would be left in the air.
    private IEnumerator Wave(float seconds)
    {
        for (var crest = 0f; crest < 1 + waveWidthPercent; crest += Time.Delta / seconds)
        {
            foreach (var member in allSticks)
            {
                var fromCrest = allSticksBounds.GetLocalPositionPercent(member.Node.Position).X - crest;
                if (Math.Abs(fromCrest) >= waveWidthPercent)
                    continue;

                member.SetLocalOffset(new Vector2(0, HeightAt(fromCrest)));
                member.stickRend.Sprite = member.stickSprites[0];
            }

            yield return null;
        }
    }
}
