/*
 * Spawns fighters under the menu's slots and keeps podiums and free-seat markers in step with
 * them. Init attaches the nodes to the stage and wires the markers' clicks. Each fighter is listed
 * in sticks, but only party members are also in partyPlayers: DrawOne serves the lone player,
 * while a party starts from ClearForParty and grows through AddPartyPlayer. Adding or removing a
 * member ends in SortPartyPlayersToSlots, which reseats the whole party and sets which slots are
 * taken.
 */
namespace FloppyFray.Client;

/// <summary>Stands the player's fighter, and in a party everyone's, on the menu's podiums.</summary>
public sealed class MenuStickDrawer : Component
{
    /// <summary>In seating order: the player in front, the others a step behind, a weapon's length apart.</summary>
    public readonly MenuStickSlot[] slots =
    [
        new(new Vector2(0, 0.3f), scale: 1.15f),
        new(new Vector2(-2.3f, 0.25f), scale: 0.85f),
        new(new Vector2(2.3f, 0.25f), scale: 0.78f),
        new(new Vector2(3.9f, 0.25f), scale: 0.7f),
    ];

    private readonly Node rootT = new("Slots");
    private readonly WorldCanvas worldUIRootT = new("Free seats", DrawOrder.Terrain);
    /// <summary>
    /// Holds the lone player's fighter as well as the party's, so that Clear can destroy them all.
    /// </summary>
    private readonly List<StickAnimated> sticks = [];
    /// <summary>
    /// Keyed by account and kept in the order of joining, from which the seating is derived.
    /// </summary>
    private readonly OrderedDictionary<int, PartyPlayerDrawInfo> partyPlayers = [];

    /// <summary>The player wants to fill a free seat; false if only the party's owner may.</summary>
    public event Action<bool>? OnInvite;

    public void Init()
    {
        var stage = Game.inst.animatedSticksManager;
        stage.Node.Add(Node);
        worldUIRootT.Camera = stage.camera;
        foreach (var slot in slots)
        {
            rootT.Add(slot.Node);
            worldUIRootT.Add(slot.wui);
            // Outside a party the player may invite too, so only a member who is not the owner
            // sends false.
            slot.wui.OnClickEvent = () => OnInvite?.Invoke(!PartyManager.inst.isInParty || PartyManager.inst.isOwner);
        }
    }

    public void Show(bool show) => Node.Active = show;

    /// <summary>Without them, free or taken, the player has the stage alone.</summary>
    public void ShowGuestSeats(bool show)
    {
        // A seat hidden here stays hidden through later SetTaken calls, which reapply the slot's
        // current visibility.
        foreach (var slot in slots[1..])
            slot.ShowAll(show);
    }

    /// <summary>The player alone, with the saved weapon and the saved or previewed hero.</summary>
    public void DrawOne(PreviewSkinArgs? args = null)
    {
        Clear();
        // A preview replaces only the hero, and only for this drawing: the saved choice is not
        // written.
        var hero = args?.customPreviewHero?.heroType ?? Game.data.selectedHero;
        AddStick(slots[0], Game.data.username, hero, Game.data.selectedWeapon);
        foreach (var slot in slots)
            slot.SetTaken(slot == slots[0]);
        if (args is { showParticle: true })
            Game.inst.animatedSticksManager.swapSkinEffect.PlayEffect();
    }

    /// <summary>
    /// Leaves the podiums as they were, so the caller must set the slots afterwards, as DrawOne and
    /// ClearForParty do.
    /// </summary>
    public void Clear()
    {
        foreach (var stick in sticks)
            stick.Node.DestroyNow();
        sticks.Clear();
        partyPlayers.Clear();
    }

    /// <summary>
    /// Also removes the fighter of DrawOne, which partyPlayers does not know and which would
    /// otherwise share the first podium with a member.
    /// </summary>
    public void ClearForParty()
    {
        Clear();
        SortPartyPlayersToSlots();
    }

    /// <summary>A member whose hero or weapon is not known yet gets the default look and empty hands.</summary>
    public void AddPartyPlayer(PlayerInfo player, PlayerInventory? inventory)
    {
        // Replaces a member who is added twice. Doing this first frees a seat, so even in a full
        // party the same account can be added again; it then counts as the last to join.
        RemovePartyPlayer(player.accountID);
        // Members fill the slots without gaps, so the count is the next free index: with two
        // seated it is slots[2], with four it is past the end and gives null. The sort below may
        // still move the fighter.
        if (slots.ElementAtOrDefault(partyPlayers.Count) is not { } slot)
        {
            Log.Error("Can't find free party slot to add player!");
            return;
        }

        var (hero, weapon) = ((HeroType)(inventory?.heroID ?? 0), (WeaponType)(inventory?.weaponID ?? 0));
        partyPlayers[player.accountID] = new PartyPlayerDrawInfo(AddStick(slot, player.username, hero, weapon), slot);
        SortPartyPlayersToSlots();
    }

    public void RemovePartyPlayer(int accountID)
    {
        if (partyPlayers.Remove(accountID, out var member))
        {
            // Taken off the list before it is destroyed, or Clear would destroy it a second time.
            sticks.Remove(member.stick);
            member.stick.Node.DestroyNow();
        }

        SortPartyPlayersToSlots();
    }

    /// <summary>What the inventory does not carry stays as it is.</summary>
    public void UpdatePartyStick(int accountID, PlayerInventory? inventory)
    {
        Log.Info($"UpdatePartyStick accountID:{accountID}");
        foreach (var (id, (stick, slot)) in partyPlayers)
        {
            Log.Info($"PartyPlayer ({id}, {slot}, {stick})");
            if (id == accountID && inventory?.heroID is { } hero)
                SkinManager.LoadSkin(stick, (HeroType)hero);
            if (id == accountID && inventory?.weaponID is { } weapon)
                SkinManager.LoadWeapon(stick, (WeaponType)weapon);
        }
    }

    public void DrawPartyOwner(int ownerAccountID)
    {
        foreach (var (id, member) in partyPlayers)
            member.stick.SetIcon(id == ownerAccountID ? VemoDB.Sprite("crown_0") : null);
    }

    /// <summary>
    /// An account without a fighter here is passed over. Not ready passes null to the same SetIcon
    /// that carries the owner's crown.
    /// </summary>
    public void DrawReady(int accountID, bool isReady) =>
        partyPlayers.GetValueOrDefault(accountID)?.stick.SetIcon(isReady ? VemoDB.Sprite("ready_tick_0") : null);

    public void ResetAllPlayersReady()
    {
        foreach (var accountID in partyPlayers.Keys)
            DrawReady(accountID, false);
    }

    protected override Node CreateNode() => new("Menu fighters") { rootT, worldUIRootT };

    private StickAnimated AddStick(MenuStickSlot slot, string? username, HeroType hero, WeaponType weapon)
    {
        var stick = StickAnimated.Spawn(slot.stickRootT);
        stick.usernameText.Text = RichText.Escape(username ?? "");
        SkinManager.LoadSkin(stick, hero);
        SkinManager.LoadWeapon(stick, weapon);
        sticks.Add(stick);
        return stick;
    }

    private void SortPartyPlayersToSlots()
    {
        // False sorts before true, so the local player comes first and the stable sort keeps the
        // rest in order of joining. If 3, 7 and 9 joined in turn and the player is 7, the seating
        // is 7, 3, 9.
        var seating = partyPlayers.Keys.OrderBy(id => id != Game.data.accountID).ToArray();
        foreach (var (id, slot) in seating.Zip(slots))
        {
            var member = partyPlayers[id] = partyPlayers[id] with { slot = slot };
            member.stick.Node.SetParent(slot.stickRootT);
        }

        foreach (var (index, slot) in slots.Index())
            slot.SetTaken(index < seating.Length);
    }

    private sealed record PartyPlayerDrawInfo(StickAnimated stick, MenuStickSlot slot);
}
