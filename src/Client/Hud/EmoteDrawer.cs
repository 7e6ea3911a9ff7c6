namespace FloppyFray.Client;

/// <summary>One button of the emote picker, which goes by its emote's name.</summary>
public sealed class EmoteDrawer : MButton
{
    private const float FaceSize = 64;

    public EmoteDrawer(SO_Emote emote) : base(new Image(emote.emoteImage, FaceSize)) =>
        this.Sized(FaceSize, FaceSize).Named($"{emote.emoteType}");
}
