namespace FloppyFray.Simulation;

/// <summary>A player's three sticks for one tick, in four bytes.</summary>
[State(571)]
public partial struct MyInput
{
    /// <summary>The deflection of the ultimate stick below which letting go cancels instead of firing.</summary>
    public static readonly FixedPoint cancelInputPercent = 0.2m;

    private const int DegreesPerCode = 2;
    private const int AxisSteps = 127;
    private const int NegativeAxis = 128;

    public byte encodedArmsDirection;
    public byte encodedMoveDirection;
    public byte encodedUltimateX;
    public byte encodedUltimateY;

    /// <summary>A unit vector, or zero when the stick is released.</summary>
    public FixedVector2 armInput
    {
        readonly get => DecodeDirection(encodedArmsDirection);
        set => encodedArmsDirection = EncodeDirection(value);
    }

    /// <inheritdoc cref="armInput"/>
    public FixedVector2 moveInput
    {
        readonly get => DecodeDirection(encodedMoveDirection);
        set => encodedMoveDirection = EncodeDirection(value);
    }

    /// <summary>Each axis from -1 to 1.</summary>
    public FixedVector2 ultimateInput
    {
        readonly get => new(DecodeMinusOneToOne(encodedUltimateX), DecodeMinusOneToOne(encodedUltimateY));
        set => (encodedUltimateX, encodedUltimateY) = (EncodeMinusOneToOne(value.x), EncodeMinusOneToOne(value.y));
    }

    /// <summary>The four bytes as the session carries them.</summary>
    public readonly uint Bits => Unsafe.BitCast<MyInput, uint>(this);

    public static MyInput FromBits(uint bits) => Unsafe.BitCast<uint, MyInput>(bits);

    /// <summary>0 for no direction; otherwise 1 for straight up, and on counter-clockwise to 180.</summary>
    public static byte EncodeDirection(FixedVector2 direction)
    {
        if (direction == FixedVector2.Zero)
            return 0;

        var degrees = FixedMath.Atan2(-direction.x, direction.y) * FixedMath.Rad2Deg;
        return (byte)((degrees + 360) % 360 / DegreesPerCode + 1).AsInt;
    }

    public static FixedVector2 DecodeDirection(byte code) => code == 0
        ? FixedVector2.Zero
        : FixedVector2.FromAngle(FixedMath.Deg2Rad * (DegreesPerCode * (code - 1))).Perpendicular;

    /// <summary>The magnitude in the low seven bits and the sign in the highest.</summary>
    public static byte EncodeMinusOneToOne(FixedPoint value)
    {
        var steps = FixedMath.RoundToInt(FixedMath.Clamp01(FixedMath.Abs(value)) * AxisSteps);
        return (byte)(value < 0 ? NegativeAxis + steps : steps);
    }

    public static FixedPoint DecodeMinusOneToOne(byte code) =>
        (FixedPoint)(code < NegativeAxis ? code : NegativeAxis - code) / AxisSteps;
}

/// <summary>A seat's slot for its input.</summary>
[State(467)]
public partial struct PlayerInput
{
    /// <summary>One for each seat.</summary>
    public const int MAX_COUNT = PlayerSlot.Count;

    public MyInput inputStruct;
}
