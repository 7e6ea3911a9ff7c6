namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Moves the bodies through one tick by sequential impulses. Each substep accelerates them, repeats the last impulses,
/// corrects those, moves the bodies, and then takes out the speed that served only to correct positions.
/// </summary>
internal sealed class Solver
{
    public ScratchList<SolverBody> Bodies { get; } = new();
    public ScratchList<HingeConstraint> Hinges { get; } = new();
    public ScratchList<SpringConstraint> Springs { get; } = new();
    public ScratchList<ContactConstraint> Contacts { get; } = new();

    public void Clear()
    {
        Bodies.Clear();
        Hinges.Clear();
        Springs.Clear();
        Contacts.Clear();
    }

    /// <remarks>
    /// Repeating the last impulses adds to each velocity and spin products that read no velocity, and so does
    /// accelerating; integer sums come out the same in any order. So a spring repeats its impulse in the loop that
    /// follows it, and a hinge in the loop that sets it up for the first substep, while its arms are at hand. Setting
    /// a joint up or following it reads only where the bodies are, which advancing alone changes.
    /// </remarks>
    public void Step()
    {
        var bodies = Bodies.Span;
        PrepareHinges(bodies);
        for (var i = 0; i < SolverSettings.Substeps; i++)
        {
            foreach (ref var body in bodies)
                body.Accelerate();

            // Accelerating moves nothing, so the first substep's springs see the bodies as the step found them.
            SetUpSprings(bodies, fromStart: i == 0);
            if (i > 0)
                WarmStartHinges(bodies);

            WarmStartContacts(bodies);
            Solve(bodies, corrects: true);
            foreach (ref var body in bodies)
                body.Advance();

            FollowHinges(bodies);
            Solve(bodies, corrects: false);
        }

        foreach (ref var contact in Contacts.Span)
            contact.Bounce(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
    }

    /// <summary>Sets the hinges up as the step begins, and repeats their impulses for the first substep.</summary>
    private void PrepareHinges(Span<SolverBody> bodies)
    {
        foreach (ref var hinge in Hinges.Span)
        {
            ref var a = ref bodies[hinge.link.bodyA];
            ref var b = ref bodies[hinge.link.bodyB];
            hinge.Prepare(a, b);
            hinge.WarmStart(ref a, ref b);
        }
    }

    private void FollowHinges(Span<SolverBody> bodies)
    {
        foreach (ref var hinge in Hinges.Span)
            hinge.Follow(bodies[hinge.link.bodyA], bodies[hinge.link.bodyB]);
    }

    private void WarmStartHinges(Span<SolverBody> bodies)
    {
        foreach (ref var hinge in Hinges.Span)
            hinge.WarmStart(ref bodies[hinge.link.bodyA], ref bodies[hinge.link.bodyB]);
    }

    /// <summary>Sets the springs up as the step begins or follows them after a substep, and repeats impulses.</summary>
    private void SetUpSprings(Span<SolverBody> bodies, bool fromStart)
    {
        foreach (ref var spring in Springs.Span)
        {
            ref var a = ref bodies[spring.link.bodyA];
            ref var b = ref bodies[spring.link.bodyB];
            if (fromStart)
                spring.Prepare(a, b);
            else
                spring.Follow(a, b);
            spring.WarmStart(ref a, ref b);
        }
    }

    private void WarmStartContacts(Span<SolverBody> bodies)
    {
        foreach (ref var contact in Contacts.Span)
            contact.WarmStart(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
    }

    // Contacts have the last word: a joint that gives a little is better than a body in a wall.
    private void Solve(Span<SolverBody> bodies, bool corrects)
    {
        foreach (ref var spring in Springs.Span)
            spring.Solve(ref bodies[spring.link.bodyA], ref bodies[spring.link.bodyB]);
        foreach (ref var hinge in Hinges.Span)
            hinge.Solve(ref bodies[hinge.link.bodyA], ref bodies[hinge.link.bodyB], corrects);
        if (corrects)
            SolveContacts<CorrectingPass>(bodies);
        else
            SolveContacts<RelaxingPass>(bodies);
    }

    private void SolveContacts<TPass>(Span<SolverBody> bodies)
        where TPass : struct, ISolverPass
    {
        foreach (ref var contact in Contacts.Span)
            contact.Solve<TPass>(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
    }
}
