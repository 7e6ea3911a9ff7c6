namespace FloppyFray.Simulation.Framework;

/// <summary>Tells a system that a seat has been taken.</summary>
public interface ISignalOnPlayerConnected
{
    void OnPlayerConnected(Frame f, PlayerSlot player);
}

/// <summary>Tells a system that a player has left.</summary>
public interface ISignalOnPlayerDisconnected
{
    void OnPlayerDisconnected(Frame f, PlayerSlot player);
}

/// <summary>Tells a system that a player's join data has arrived.</summary>
public interface ISignalOnPlayerDataSet
{
    void OnPlayerDataSet(Frame f, PlayerSlot player);
}

/// <summary>Turns changes of the seats into signals.</summary>
public sealed class PlayerConnectionSystem : SimulationSystem
{
    public override void Update(Frame f)
    {
        ref var seats = ref f.Seats;
        for (var seat = 0; seat < PlayerSlot.Count; seat++)
        {
            if (seats.connected.IsSet(seat) && !seats.connectedLastTick.IsSet(seat))
            {
                foreach (var receiver in f.Receivers<ISignalOnPlayerConnected>())
                    receiver.OnPlayerConnected(f, seat);
            }
            else if (!seats.connected.IsSet(seat) && seats.connectedLastTick.IsSet(seat))
            {
                foreach (var receiver in f.Receivers<ISignalOnPlayerDisconnected>())
                    receiver.OnPlayerDisconnected(f, seat);
            }

            if (seats.hasNewData.IsSet(seat))
            {
                foreach (var receiver in f.Receivers<ISignalOnPlayerDataSet>())
                    receiver.OnPlayerDataSet(f, seat);
            }
        }

        seats.connectedLastTick = seats.connected;
        seats.hasNewData = default;
    }
}
