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

    public void Step()
    {
        var bodies = Bodies.Span;
        PrepareHinges(bodies);
        for (var i = 0; i < SolverSettings.Substeps; i++)
        {
            foreach (ref var body in bodies)
                body.Accelerate();

            // Accelerating moves nothing, so the first substep's springs see the bodies as the step found them.
            if (i == 0)
                PrepareSprings(bodies);
            else
                FollowSprings(bodies);

            WarmStart(bodies);
            Solve(bodies, corrects: true);
            foreach (ref var body in bodies)
                body.Advance();

            FollowHinges(bodies);
            Solve(bodies, corrects: false);
        }

        foreach (ref var contact in Contacts.Span)
            contact.Bounce(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
    }

    private void PrepareHinges(Span<SolverBody> bodies)
    {
        foreach (ref var hinge in Hinges.Span)
            hinge.Prepare(bodies[hinge.link.bodyA], bodies[hinge.link.bodyB]);
    }

    private void FollowHinges(Span<SolverBody> bodies)
    {
        foreach (ref var hinge in Hinges.Span)
            hinge.Follow(bodies[hinge.link.bodyA], bodies[hinge.link.bodyB]);
    }

    private void PrepareSprings(Span<SolverBody> bodies)
    {
        foreach (ref var spring in Springs.Span)
            spring.Prepare(bodies[spring.link.bodyA], bodies[spring.link.bodyB]);
    }

    private void FollowSprings(Span<SolverBody> bodies)
    {
        foreach (ref var spring in Springs.Span)
            spring.Follow(bodies[spring.link.bodyA], bodies[spring.link.bodyB]);
    }

    private void WarmStart(Span<SolverBody> bodies)
    {
        foreach (ref var spring in Springs.Span)
            spring.WarmStart(ref bodies[spring.link.bodyA], ref bodies[spring.link.bodyB]);
        foreach (ref var hinge in Hinges.Span)
            hinge.WarmStart(ref bodies[hinge.link.bodyA], ref bodies[hinge.link.bodyB]);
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
