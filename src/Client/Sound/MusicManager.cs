/*
 * Keeps music going through a chain of waits: PlayRandomMusic starts a looping clip and books its
 * own next call. Init starts the chain after a short delay.
 */
namespace FloppyFray.Client;

/// <summary>A piece of music and its volume before the player's setting.</summary>
public sealed record MusicInfo(AudioClip clip, float volume = 0.1f);

/// <summary>Plays the music: a track picked at random, one to three times over, then the next pick.</summary>
public sealed class MusicManager : Component
{
    private const float StartDelaySeconds = 1;
    private const int MostRepeats = 3;

    private static readonly HostLocal<MusicManager?> instance = new();

    public readonly AudioSource audioSource = new() { Loop = true };

    /// <summary>
    /// Variants are listed singly, so a piece with three is picked three times as often as a piece
    /// with one. Their chance is not used.
    /// </summary>
    private readonly MusicInfo[] musicList =
        [.. SoundLibrary.Music.SelectMany(piece => piece.entries, (_, take) => new MusicInfo(take.clip, take.volume))];

    public static MusicManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public MusicInfo? currentMusic { get; private set; }

    public void Init()
    {
        inst = this;
        Node.Attach(audioSource);
        this.Wait_Realtime(PlayRandomMusic, StartDelaySeconds);
    }

    public void PlayRandomMusic()
    {
        // No further call is booked here, so the chain ends.
        if (musicList.Length == 0)
            return;

        currentMusic = musicList[MRandom.Range(0, musicList.Length)];
        audioSource.Clip = currentMusic.clip;
        ApplyVolume();
        audioSource.Play();
        // The source loops, so a 60 second clip with a draw of 2 plays twice before the next pick
        // at 120 seconds.
        this.Wait_Realtime(PlayRandomMusic, currentMusic.clip.Length * MRandom.Range(1, MostRepeats + 1));
    }

    public void ApplyVolume()
    {
        // Nothing is picked until the start delay is over; PlayRandomMusic applies the volume
        // then.
        if (currentMusic is not null)
            audioSource.Volume = currentMusic.volume * Game.data.settings.musicVolume;
    }

    public void Mute(bool mute) => audioSource.Mute = mute;
}
