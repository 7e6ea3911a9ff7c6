/*
 * Builds a stand out of its look in one go: a hoarding in front, then rows that each lie higher
 * and further back, then the floodlights behind them all. Depth comes only from the sorting
 * orders, which are counted down from FrontOrder. Once started, it loops the crowd's murmur and,
 * if a simulation is running, cheers on each verified goal.
 */
namespace FloppyFray.Client;

/// <summary>A stand in an arena's <c>look:</c>, placed by the middle of its foot.</summary>
public sealed class GrandstandLook
{
    public Vector2 at;
    public float width;
    public int rows;

    /// <summary>The foot of each mast.</summary>
    public List<Vector2> floodlights = [];
}

/// <summary>Rows of spectators behind hoardings and under floodlights. They murmur, and cheer each goal.</summary>
public sealed class Grandstand(GrandstandLook look) : Component
{
    private const float SeatWidth = 0.8f, SpectatorScale = 0.8f;
    private const float FirstRowHeight = 0.8f, RowHeight = 0.75f;
    private const float LampHeight = 6.05f;
    /// <summary>
    /// A row's terrace takes the lowest of its orders and its spectators are given the next one up,
    /// so they stand before their own terrace and behind the row in front.
    /// </summary>
    private const int OrdersPerRow = 3;
    private const int FrontOrder = DrawOrder.Scenery - 1;

    protected override Node CreateNode()
    {
        var stand = new Node(nameof(Grandstand)) { new SoccerStadionController() };
        AddStrip(stand, "props/hoarding", FrontOrder, 0);
        for (var row = 0; row < look.rows; row++)
            AddRow(stand, row);
        foreach (var foot in look.floodlights)
            AddFloodlight(stand, foot);
        return stand;
    }

    protected override void OnStart()
    {
        Node.AddLoop("crowd_loop", 0.12f).SpatialBlend = 0;
        SimulationManager.game?.Events.SubscribeVerified<EventGameMode_Soccer_OnScore>(
            this, _ => MSound.Play("crowd_cheer_0"));
    }

    private void AddRow(Node stand, int row)
    {
        // Row 0 gets FrontOrder - 3 at a height of 0.8, and row 1 gets FrontOrder - 6 at 1.55.
        var (order, y) = (FrontOrder - (row + 1) * OrdersPerRow, FirstRowHeight + row * RowHeight);
        AddStrip(stand, "props/terrace", order, y);

        // Every other row has a seat less, so that each spectator looks between two heads.
        var seats = (int)(look.width / SeatWidth) - row % 2;
        for (var seat = 0; seat < seats; seat++)
        {
            var colors = SoccerBackgroundStick.stickColorVariants;
            var node = new SoccerBackgroundStick(colors[MRandom.Range(0, colors.Count)], order + 1).Node;
            // Centres the row on the stand. A width of 8.4 gives row 0 ten seats, from -3.6 to
            // 3.6, and row 1 nine, from -3.2 to 3.2, which is half a seat inwards.
            node.LocalPosition = look.at + new Vector2((seat - (seats - 1) / 2f) * SeatWidth, y);
            node.LocalScale = new Vector2(SpectatorScale);
            stand.Add(node);
        }
    }

    private void AddStrip(Node stand, string sprite, int order, float y)
    {
        // As wide as the stand but only one picture high, so the sprite repeats sideways alone.
        var strip = stand.AddSprite(sprite, order, look.at + new Vector2(0, y));
        (strip.Mode, strip.Size) = (SpriteMode.Tiled, new(look.width, strip.Sprite!.WorldSize.Y));
    }

    private void AddFloodlight(Node stand, Vector2 foot)
    {
        // One step behind the last row: with four rows, the last terrace is at FrontOrder - 12,
        // the masts at FrontOrder - 15 and their glow at FrontOrder - 14.
        var order = FrontOrder - (look.rows + 1) * OrdersPerRow;
        stand.AddSprite("props/floodlight", order, foot);
        var glow = stand.AddSprite("props/floodlight_glow", order + 1, foot + new Vector2(0, LampHeight));
        glow.Color = Color.Hex("#FFF6D8D0");
        glow.Node.Attach(new SoccerProjectorLight(glow));
    }
}
