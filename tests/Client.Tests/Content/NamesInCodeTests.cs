/*
 * Searches the client's source files with regular expressions and looks up each name found in the
 * shipped content. The first test knows from the call which kind a name must be; the second takes
 * anything shaped like a name and accepts any kind; the third builds the names that code puts
 * together from enumeration members, which no search for literals can find. Names does the
 * searching and the small Is methods answer whether a name exists.
 */
using System.Text.RegularExpressions;

namespace FloppyFray.Client.Tests;

/// <summary>
/// Reads the client's source for the names that it looks up, since a mistyped one shows only when its line runs.
/// </summary>
public sealed class NamesInCodeTests() : GameTest(Offline)
{
    /// <summary>
    /// Only plain literals are caught, since the quote must follow the bracket or the choice
    /// directly and a comma or bracket must follow the name: an interpolated or joined string is
    /// passed over. In L.Text(won ? "a" : "b") both names are captured. A new lookup method needs a
    /// row here to be covered.
    /// </summary>
    [Fact]
    public void A_name_given_to_a_lookup_is_of_that_lookups_kind()
    {
        (string Call, Func<string, bool> Exists)[] lookups =
        [
            (@"L\.Text|TutorialText\.For|PlayerToast\.Show", L.HasKey),
            (@"MSound\.Play|SoundLibrary\.(Get|Clip)", IsSound),
            (@"FX\.(Effect|Particle)", IsEffect),
            (@"Sprite\.Load|new (Image|SpriteRenderer)", IsSprite),
            (@"(Theme|MButton)\.Icon", IsIcon),
            (@"VemoDB\.Color", IsColor),
            (@"VemoDB\.Sprite", IsSharedSprite),
        ];

        // The first argument, or both sides of a choice between two.
        Assert.All(lookups, lookup => Assert.All(
            Names($"""\b(?:{lookup.Call})\(\s*(?:[^"(),]*\? "(?<name>[^"]+)" : )?"(?<name>[^"]+)"[,)]"""),
            found => Assert.True(lookup.Exists(found.Name), $"{found}")));
    }

    // Most names reach their lookup through a field or a helper, so their shape has to give them away.
    [Fact]
    public void Whatever_is_shaped_like_a_name_names_something()
    {
        // One kind that knows the name is enough, so a name used with the wrong lookup passes
        // here. The pattern wants a lower-case start and at least one part after an underscore,
        // colon or slash, as in "hit_0"; a single word such as "headshot" is not seen.
        Func<string, bool>[] kinds =
        [
            L.HasKey, IsSound, IsEffect, IsSprite, IsIcon, IsColor, IsSharedSprite, IsAnimation, ViewTemplates.Has,
            IsNotification, IsContentFolder, IsTutorialPose,
        ];

        // Nodes and analytics events are given their names, and are not looked up by them.
        var unknown = Names("""(?<![$\\]|new Node\(|Event\()"(?<name>[a-z][a-z0-9]*([_:/]\w+)+)"(?!")""")
            .Where(found => !found.File.StartsWith("Analytics") && !kinds.Any(exists => exists(found.Name)));

        // The message lists every unknown name with its file, so one run shows them all.
        Assert.True(!unknown.Any(), string.Join('\n', unknown));
    }

    [Fact]
    public void A_name_made_from_an_enumeration_exists_for_every_member()
    {
        // Events are written in lower case in both their texts and their icons. The keys of the
        // other enumerations keep the member's own spelling.
        var events = Members<MapEventType>().Select(name => name.ToLowerInvariant()).ToList();
        string[] keys =
        [
            .. events.Select(name => $"map_event:{name}"),
            .. Members<GameError>().Select(name => $"error:{name}"),
            .. Members<UsernameFormatError>().Select(name => $"username:{name}"),
            .. Members<PartyMessage>().Select(name => $"party:message:{name}"),
            .. Members<SM_FriendAddAnswer.FriendAddResult>().Select(name => $"add_friend_result:{name}"),
            .. Members<SM_InviteToPartyAnswer.Result>().Select(name => $"invite_to_party:{name}"),
        ];
        string[] sprites =
        [
            .. events.Select(name => $"icons/event_{name}"),
            .. VemoDB.heroInfos.Select(hero => $"heroes/{hero.heroName}/ultimate".ToLowerInvariant()),
        ];

        Assert.All(keys, key => Assert.True(L.HasKey(key)));
        Assert.All(sprites, sprite => Assert.True(IsSprite(sprite)));
    }

    /// <summary>
    /// None stands for the absence of a value and is left out, so it needs no text or picture.
    /// </summary>
    private static IEnumerable<string> Members<T>() where T : struct, Enum => Enum.GetNames<T>().Except(["None"]);

    private static bool IsSound(string name) => SoundLibrary.Find(name) is not null;

    /// <summary>
    /// Asks the pool whether it could make the effect, without spawning one.
    /// </summary>
    private static bool IsEffect(string name) => Pool.CanMake<Effect>(name);

    private static bool IsSprite(string name) => Sprite.Find(name) is not null;

    private static bool IsIcon(string name) => IsSprite($"icons/{name}");

    /// <summary>
    /// Searches the list directly, because VemoDB.Color answers an unknown name with an error and
    /// magenta, which would look like a find.
    /// </summary>
    private static bool IsColor(string name) => VemoDB.inst.colors.Exists(color => color.name == name);

    private static bool IsSharedSprite(string name) => VemoDB.Sprite(name) is not null;

    private static bool IsAnimation(string name) =>
        StickAnimations.For(SimulationContent.Config).Any(clip => clip.Name == name);

    // The coach and the stick hints declare their poses and tell them apart themselves.
    private static bool IsTutorialPose(string name) => name.StartsWith("mrstick_") || name.EndsWith("_joystick_0");

    /// <summary>
    /// A notification has two texts, and one without the other does not count.
    /// </summary>
    private static bool IsNotification(string name) =>
        L.HasKey($"notification:{name}") && L.HasKey($"notification:text:{name}");

    private static bool IsContentFolder(string path) => Directory.Exists(ContentFolder.PathOf(path));

    /// <summary>
    /// Returns each match with its file's path relative to the client's root, which is what the
    /// tests for "obj" and "Analytics" at the start of a path rely on. Captures is read instead of
    /// the group's value, which would keep only the last name of a choice.
    /// </summary>
    private static List<(string File, string Name)> Names(string pattern)
    {
        var root = Repository.PathOf("src/Client");
        List<(string, string)> names =
        [
            .. from path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
               let file = Path.GetRelativePath(root, path)
               where !file.StartsWith("obj")
               from match in Regex.Matches(File.ReadAllText(path), pattern)
               from name in match.Groups["name"].Captures
               select (file, name.Value),
        ];
        // Without this, a pattern that matches nothing would pass unnoticed, as there would be
        // nothing to check. It also means that a lookup no longer called anywhere must lose its
        // row.
        Assert.NotEmpty(names);
        return names;
    }
}
