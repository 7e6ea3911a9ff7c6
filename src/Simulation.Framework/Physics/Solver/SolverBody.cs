using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using static FloppyFray.Simulation.Framework.LaneMath;
using static FloppyFray.Simulation.Framework.SolverSettings;
using V = System.Runtime.Intrinsics.Vector256<long>;

namespace FloppyFray.Simulation.Framework;

/// <summary>A body during one step. Whatever cannot be pushed has no inverse mass or inertia.</summary>
internal struct SolverBody
{
    public Vec velocity;
    public Real spin;
    public Real inverseMass;
    public Real inverseInertia;

    /// <summary>How far the centre of mass has moved, and the body turned, since the step began.</summary>
    public Vec moved;

    public Real turned;
    public Vec rotation;

    /// <summary>What gravity and forces add in each substep.</summary>
    public Vec velocityGain;

    public Real spinGain;

    /// <summary>The centre of mass in the world when the step began, and in the body's own frame.</summary>
    public Vec center, localCenter;

    public FixedPoint startAngle;

    /// <summary>0 for what cannot be pushed.</summary>
    public FixedPoint mass;

    public EntityHandle entity;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vec VelocityAt(Vec arm) => velocity + arm.Perpendicular * spin;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(Vec impulse, Real moment)
    {
        velocity += impulse * inverseMass;
        spin += moment * inverseInertia;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void PushAt(Vec impulse, Vec arm) => Push(impulse, Vec.Cross(arm, impulse));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Accelerate()
    {
        velocity += velocityGain;
        spin += spinGain;
    }

    /// <summary>
    /// Advances every body, four at a time in vector lanes where the processor has them, with the arithmetic of
    /// <see cref="Advance"/>. Four bodies whose velocity must be shortened, which takes a division, and the last few,
    /// advance one by one.
    /// </summary>
    public static void AdvanceAll(Span<SolverBody> bodies, bool vectors)
    {
        var start = 0;
        if (vectors && Avx2.IsSupported)
        {
            ref var first = ref Unsafe.As<SolverBody, long>(ref MemoryMarshal.GetReference(bodies));
            for (; start + 4 <= bodies.Length; start += 4)
            {
                if (!AdvanceFour(ref Unsafe.AddByteOffset(ref first, start * Unsafe.SizeOf<SolverBody>())))
                {
                    for (var i = start; i < start + 4; i++)
                        bodies[i].Advance();
                }
            }
        }

        for (var i = start; i < bodies.Length; i++)
            bodies[i].Advance();
    }

    /// <summary>
    /// Four neighbouring bodies' advance, from the first of them. Every value that is multiplied fits the lanes: a
    /// velocity within the speed limit, a spin once it is held within its own, an angle of half a radian at most, and
    /// the rotation's parts.
    /// </summary>
    /// <returns>False, having written nothing, where a body's velocity passes the limit.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AdvanceFour(ref long first)
    {
        var size = Unsafe.SizeOf<SolverBody>();
        LaneIndices at = default;
        (at[0], at[1], at[2], at[3]) = (0, size, 2 * size, 3 * size);
        var (x, y, spin, inverseMass) = Columns(ref first, at, 0);
        var limit = Vector256.Create(MaxSpeed.Raw);
        var beyond = Avx2.CompareGreaterThan(x, limit) | Avx2.CompareGreaterThan(V.Zero - limit, x)
            | Avx2.CompareGreaterThan(y, limit) | Avx2.CompareGreaterThan(V.Zero - limit, y);
        if (!Avx.TestZ(beyond, beyond))
            return false;

        // The spin held within its limit as Real.Clamp holds it: the smaller of it and the limit, then the larger of
        // that and the limit's negative.
        var spinLimit = Vector256.Create(MaxSpin.Raw);
        var below = Avx2.BlendVariable(spinLimit, spin, Avx2.CompareGreaterThan(spinLimit, spin));
        spin = Avx2.BlendVariable(V.Zero - spinLimit, below, Avx2.CompareGreaterThan(below, V.Zero - spinLimit));

        var step = Vector256.Create(Substep.Raw);
        var (inverseInertia, movedX, movedY, turned) = Columns(ref first, at, 4);
        (movedX, movedY) = (movedX + Times(x, step), movedY + Times(y, step));
        var angle = Times(spin, step);
        var square = Times(angle, angle);
        var cosine = Vector256.Create(Real.One.Raw)
            - Times(square, Vector256.Create(Real.Ratio(1, 2).Raw) - Times(square, Vector256.Create(Real.Ratio(1, 24).Raw)));
        var sine = angle - Times(Times(angle, square),
            Vector256.Create(Real.Ratio(1, 6).Raw) - Times(square, Vector256.Create(Real.Ratio(1, 120).Raw)));
        var (rotationX, rotationY, gainX, gainY) = Columns(ref first, at, 8);
        (rotationX, rotationY) = (Products(rotationX, cosine, V.Zero - rotationY, sine),
            Products(rotationX, sine, rotationY, cosine));
        turned += angle;

        Write(ref first, at, 0, Transposed(x, y, spin, inverseMass));
        Write(ref first, at, 4, Transposed(inverseInertia, movedX, movedY, turned));
        Write(ref first, at, 8, Transposed(rotationX, rotationY, gainX, gainY));
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Write(ref long first, in LaneIndices at, int from, (V, V, V, V) rows)
    {
        rows.Item1.StoreUnsafe(ref Unsafe.AddByteOffset(ref first, at[0]), (nuint)from);
        rows.Item2.StoreUnsafe(ref Unsafe.AddByteOffset(ref first, at[1]), (nuint)from);
        rows.Item3.StoreUnsafe(ref Unsafe.AddByteOffset(ref first, at[2]), (nuint)from);
        rows.Item4.StoreUnsafe(ref Unsafe.AddByteOffset(ref first, at[3]), (nuint)from);
    }

    public void Advance()
    {
        velocity = velocity.Limited(MaxSpeed);
        spin = Real.Clamp(spin, MaxSpin);
        moved += velocity * Substep;

        // A substep turns half a radian at most, for which three terms of each series are exact enough.
        var angle = spin * Substep;
        var square = angle * angle;
        var cosine = Real.One - square * (Real.Ratio(1, 2) - square * Real.Ratio(1, 24));
        var sine = angle - angle * square * (Real.Ratio(1, 6) - square * Real.Ratio(1, 120));
        rotation = rotation.Rotated(new Vec(cosine, sine));
        turned += angle;
    }
}
