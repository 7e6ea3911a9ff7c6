namespace FloppyFray.Client;

/// <summary>What a fighter's face shows.</summary>
public enum Expression
{
    Normal,
    Happy,
    Hurt,
    Dead,
}

/// <summary>Swaps a hero's own face for the expressions that all heroes share.</summary>
public sealed class Face(SpriteRenderer renderer) : Component
{
    private readonly Sprite? ownFace = renderer.Sprite;

    public void Show(Expression expression) => renderer.Sprite = expression switch
    {
        Expression.Happy => Sprite.Load("heroes/face_happy"),
        Expression.Hurt => Sprite.Load("heroes/face_hurt"),
        Expression.Dead => Sprite.Load("heroes/face_dead"),
        _ => ownFace,
    };
}
