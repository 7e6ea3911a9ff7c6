using FloppyFray.Lab.Simulation;

return CommandLine.Run(args, "usage: tools/lab bench", line =>
{
    if (line.Word() != "bench")
        throw new UsageException("unknown command");
    line.RejectRest();
    var physics = Timing.WarmedUp(PhysicsBench.Run);
    JsonLines.Print(new { physics_us = physics.Median, physics_bytes = physics.Allocated / physics.Count });
    return 0;
});
