namespace FloppyFray.Engine;

/// <summary>
/// How to make a sound or a piece of music: layers that are summed, put in a room and brought to a level.
/// </summary>
public sealed class SoundRecipe
{
    public List<SoundLayer> layers = [];

    /// <summary>In dB below full scale, as <see cref="Loudness.Decibels"/> measures it.</summary>
    public float loudness = -18;

    /// <summary>The share of reverberation, from 0 to 1.</summary>
    public float reverb;

    /// <summary>
    /// The length in seconds of a seamless loop, whose tail is folded onto its start; 0 for a one-shot.
    /// </summary>
    public float loop;
}

/// <summary>One instrument of a recipe, playing a single tone or a line of notes. Times are in seconds.</summary>
public sealed class SoundLayer
{
    public Wave wave;

    /// <summary>The pitch in hertz, gliding through these values over each tone. Not used with notes.</summary>
    public float[] hz = [440];

    /// <summary>
    /// A line such as <c>C4 E4 - . C4+G4</c>, a word a step: "-" holds, "." rests, "+" joins a chord.
    /// </summary>
    public string notes = "";

    /// <summary>The time between notes, or between repeats of a single tone.</summary>
    public float step = 0.1f;

    public int repeat = 1;

    /// <summary>
    /// How far each tone strays in time, pitch and level, from 0 to 1: for debris, crackle and crowds.
    /// </summary>
    public float scatter;

    public float start;
    public float attack = 0.004f;

    /// <summary>The time at full level, between attack and decay.</summary>
    public float hold;

    public float decay = 0.2f;
    public float gain = 1;

    /// <summary>From -1 (left) to 1 (right). A recipe that pans any layer makes a stereo clip.</summary>
    public float pan;

    /// <summary>
    /// Filter frequencies in hertz, each gliding through its values over a tone; empty for no filter.
    /// </summary>
    public float[] lowpass = [], bandpass = [], highpass = [];

    /// <summary>The filters' quality: the higher, the more they ring.</summary>
    public float resonance = 0.7f;

    /// <summary>Rate in hertz, and depth as a share of the pitch.</summary>
    public Vector2 vibrato;

    /// <summary>Rate in hertz, and depth as a share of the level.</summary>
    public Vector2 tremolo;
}

/// <summary>The raw timbres.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,

    /// <summary>Overtones out of tune with each other, like struck metal.</summary>
    Bell,

    /// <summary>Overtones that die away sooner than the tone, like an electric piano.</summary>
    Keys,
}
