namespace FloppyFray.Client;

/// <summary>Answers a session's question, once a tick, for what the player at this machine is doing.</summary>
public static class LocalInput
{
    public static uint Poll(PlayerSlot player) => PlayUI.inst.playerInput.GetInput().Bits;
}
