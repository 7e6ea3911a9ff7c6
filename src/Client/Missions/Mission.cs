/*
 * Holds a mission's state in one record of TData and moves it to and from a slot as JSON. Init
 * supplies a blank record, which Load replaces with the stored one if IsSound accepts it.
 */
using System.Text.Json;

namespace FloppyFray.Client;

/// <summary>A mission whose state is one record, kept in its slot as JSON.</summary>
public abstract class Mission<TData> : BaseMission where TData : class, new()
{
    /// <summary>
    /// The records consist of public fields, which the serializer skips by default.
    /// </summary>
    private static readonly JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    public TData data { get; private set; } = new();

    /// <summary>
    /// A memberwise clone still shares its template's record; this gives the live copy its own.
    /// </summary>
    public override void Init() => data = new TData();

    public override void Save(MissionSlot slot)
    {
        slot.currentMissionUID = missionUID;
        slot.currentMissionDataJson = JsonSerializer.Serialize(data, jsonOptions);
    }

    public override bool Load(MissionSlot slot)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<TData>(slot.currentMissionDataJson, jsonOptions);
            // Thrown into the catch below, so an unsound record ends like unreadable JSON: logged,
            // with data left as it was.
            data = stored is not null && IsSound(stored) ? stored : throw new JsonException("It sets no goal.");
            return true;
        }
        catch (JsonException failure)
        {
            Log.Error($"Failed to load mission '{GetType().Name}' data: {failure.Message}");
            return false;
        }
    }

    protected virtual bool IsSound(TData stored) => true;
}
