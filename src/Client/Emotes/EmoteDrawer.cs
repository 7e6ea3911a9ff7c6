namespace FloppyFray.Client;

/// <summary>One button of the emote picker, which goes by its emote's name.</summary>
public sealed class EmoteDrawer : MButton
{
    private readonly Image image;

    public EmoteDrawer(float size) : base(new Image(size: size))
    {
        image = (Image)rootT;
        this.Sized(size, size);
    }

    public void Draw(SO_Emote emote)
    {
        image.Sprite = emote.emoteImage;
        this.Named($"{emote.emoteType}");
    }
}
