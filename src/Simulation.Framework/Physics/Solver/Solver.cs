namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Moves the bodies through one tick by sequential impulses. Each substep accelerates them, repeats the last impulses,
/// corrects those, moves the bodies, and then takes out the speed that served only to correct positions.
/// </summary>
internal sealed class Solver
{
    public AlignedList<SolverBody> Bodies { get; } = new();
    public ScratchList<HingeConstraint> Hinges { get; } = new();
    public ScratchList<SpringConstraint> Springs { get; } = new();
    public ScratchList<ContactConstraint> Contacts { get; } = new();

    private readonly ContactLanes lanes;
    private readonly JointLanes jointLanes;
    private readonly bool vectors;

    /// <param name="vectors">Whether to solve in vector lanes, or one by one in the same order.</param>
    public Solver(bool vectors = true) =>
        (this.vectors, lanes, jointLanes) = (vectors, new ContactLanes(vectors), new JointLanes(vectors));

    public void Clear()
    {
        Bodies.Clear();
        Hinges.Clear();
        Springs.Clear();
        Contacts.Clear();
    }

    /// <remarks>
    /// Repeating the last impulses adds to each velocity and spin products that read no velocity, and so does
    /// accelerating; integer sums come out the same in any order. So the joints repeat theirs for the first substep
    /// in the loop that sets them up, while their arms are at hand. Setting a joint up or following it reads only where
    /// the bodies are, which advancing alone changes, so a joint follows them in the relaxing pass, where its own
    /// solving needs the new arms or is done with the old ones, and its products fill the time in which the pass waits
    /// on the bodies' velocities.
    /// </remarks>
    public void Step()
    {
        // The lanes read a body at rest where they hold nothing, and write what cannot move to a sink. Making room for
        // the two may move the list, so the bodies are taken from it afterwards.
        var withSpare = Bodies.WithSpare(2);
        var bodies = withSpare[..Bodies.Count];
        withSpare[bodies.Length] = default;
        PrepareJoints(bodies);
        lanes.Build(Contacts.Span, bodies.Length);
        for (var i = 0; i < SolverSettings.Substeps; i++)
        {
            foreach (ref var body in bodies)
                body.Accelerate();

            if (i > 0)
                jointLanes.WarmStart(Hinges.Span, Springs.Span, withSpare);

            lanes.WarmStart(Contacts.Span, withSpare);
            Solve<CorrectingPass>(bodies, withSpare, springsFollow: false);
            SolverBody.AdvanceAll(bodies, vectors);

            // Nothing reads a spring's arms or pull after the last substep, and following it with a rest length would
            // turn its impulse onto a new axis before it is stored.
            Solve<RelaxingPass>(bodies, withSpare, springsFollow: i < SolverSettings.Substeps - 1);
        }

        lanes.Finish(Contacts.Span);
        jointLanes.Finish(Hinges.Span, Springs.Span);

        foreach (ref var contact in Contacts.Span)
            contact.Bounce(ref bodies[contact.bodyA], ref bodies[contact.bodyB]);
    }

    /// <summary>Sets the joints up as the step begins, repeats their impulses for the first substep, and puts them in
    /// their lanes.</summary>
    private void PrepareJoints(Span<SolverBody> bodies) => jointLanes.Prepare(Hinges.Span, Springs.Span, bodies);

    // Contacts have the last word: a joint that gives a little is better than a body in a wall.
    private void Solve<TPass>(Span<SolverBody> bodies, Span<SolverBody> withSpare, bool springsFollow)
        where TPass : struct, ISolverPass
    {
        // A spring's relaxing pass reads the pull from before the bodies moved, so it follows them only afterwards;
        // a hinge's relaxing pass turns with the bodies first, since they have moved since the correcting pass.
        jointLanes.SolveSprings(Springs.Span, withSpare, springsFollow);
        jointLanes.SolveHinges<TPass>(Hinges.Span, withSpare);
        lanes.Solve<TPass>(Contacts.Span, withSpare);
    }
}
