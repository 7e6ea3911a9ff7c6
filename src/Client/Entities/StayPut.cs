namespace FloppyFray.Client;

/// <summary>Holds a part of a view at one place and angle in the world, however its entity moves.</summary>
public sealed class StayPut(Vector2 position, float rotation = 0) : Component
{
    protected override void OnLateUpdate() => (Node.Position, Node.Rotation) = (position, rotation);
}
