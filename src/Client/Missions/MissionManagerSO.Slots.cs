/*
 * Moves missions between their three forms: templates read from content, live copies in the slots,
 * and the text stored in the profile. LoadMissions rebuilds live copies from that text,
 * SaveMissions writes them back, and TryGenerateMissions fills the slots left empty. A stored
 * mission is tied to its template by missionUID alone.
 */
namespace FloppyFray.Client;

public sealed partial class MissionManagerSO
{
    /// <summary>
    /// Brings the profile's stored missions to life. A slot whose mission cannot be rebuilt is emptied.
    /// </summary>
    public void LoadMissions()
    {
        // A changed slot count replaces the whole list, and with it the stored missions and claim
        // times.
        if (Slots.Count != missionSlotsCount)
            Game.data.missionSlots = [.. Enumerable.Range(0, missionSlotsCount).Select(_ => new MissionSlot())];

        foreach (var slot in Slots.Where(slot => slot.currentMissionUID != ""))
        {
            slot.runtimeMission = Rebuild(slot);
            if (slot.runtimeMission is null)
                slot.Empty();
        }
    }

    public void SaveMissions()
    {
        foreach (var slot in Slots)
            slot.runtimeMission?.Save(slot);
    }

    /// <summary>Fills every empty slot whose cooldown has passed, and says whether it filled any.</summary>
    public bool TryGenerateMissions()
    {
        var didGenerate = false;
        // Slots are filled one by one, so each new mission is already live when the next is chosen
        // and cannot be chosen twice.
        foreach (var slot in Slots.Where(slot => slot.runtimeMission is null && !slot.isOnCooldown))
        {
            slot.runtimeMission = GenerateRandomMission();
            didGenerate |= slot.runtimeMission is not null;
        }

        return didGenerate;
    }

    /// <summary>A new mission unlike any in the slots, or null when no template is left.</summary>
    public BaseMission? GenerateRandomMission()
    {
        var candidates = Array.FindAll(missionTemplates, template =>
            template.CanBeGenerated() && LiveMissions.All(live => live.missionUID != template.missionUID));
        if (candidates.Length == 0)
            return null;

        var mission = candidates[MRandom.Range(0, candidates.Length)].CreateLiveCopy();
        mission.Generate();
        return mission;
    }

    private BaseMission? Rebuild(MissionSlot slot)
    {
        var mission = Array.Find(missionTemplates, t => t.missionUID == slot.currentMissionUID)?.CreateLiveCopy();
        if (mission is null)
            Log.Error($"Can't load mission '{slot.currentMissionUID}' from game data");
        else if (mission.Load(slot))
            return mission;

        // The copy may have subscribed to events in Init, so it must let go of them before it is
        // dropped.
        mission?.OnComplete();
        return null;
    }

    private BaseMission[] LoadTemplates()
    {
        // Lets the content write a range as a list of numbers, which becomes an IntPair.
        var yaml = new YamlLoader().With((int[] ends) => IntPair.From(ends));
        var files = loadMissionPaths.SelectMany(YamlLoader.FilesIn).Select(yaml.Load<TemplateFile>);
        // A template that is switched off is dropped here, so a stored mission made from it can no
        // longer be rebuilt and its slot is emptied.
        return [.. files.SelectMany(file => file.All).Where(template => template.use)];
    }

    private sealed class TemplateFile
    {
        public BasicStatMission[] stats = [];
        public BasicMatchMission[] matches = [];
        public BasicEventMission[] events = [];

        public BaseMission[] All => [.. stats, .. matches, .. events];
    }
}
