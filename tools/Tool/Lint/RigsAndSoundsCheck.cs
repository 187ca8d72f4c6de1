/*
 * Looks up the animated rigs, sound effects and music that the game needs, and reports what is
 * absent. Rigs composes the expected paths from enumerations, and FaultsOf loads each one and
 * compares its animations and skins with the row. The given languages play no part.
 */
using Orvane.Engine;
using Orvane.Logic;
using Orvane.Services;

namespace Orvane.Tool;

/// <summary>The rigs of people and pieces exist with their animations and skins, and so does every sound.</summary>
internal sealed class RigsAndSoundsCheck : ILintCheck
{
    private const string Pieces = "Other Animations";

    /// <summary>
    /// Members.Of drops the zero value, so no rig is expected for it.
    /// </summary>
    private static IEnumerable<string> Charters => Members.Of<CharterType>().Select(charter => $"{charter}");

    /// <summary>One row for each family: the rigs' paths without their ending, and the animations and skins that each must have.</summary>
    private static (IEnumerable<string> Paths, string[] Animations, IEnumerable<string> Skins)[] Rigs =>
    [
        (Charters.Select(charter => $"Characters/{charter}_Chooseworker"), ["idle", "click"], []),
        (Charters.Select(charter => $"Characters/{charter}_Hintpanel"),
            ["idle", "disapproval", "lookaround", "lookatmap", "random_first", "random_second", "random_third", "sleep"], []),
        ([$"{Pieces}/Workers/worker"], ["idle"], Charters.Concat(Charters.Select(charter => charter + "_CB"))),
        ([$"{Pieces}/Workers/worker_ghost"], ["idle"], Charters),
        (EnumsLogic.Minions.ToList().Select(minion => $"{Pieces}/Workers/{minion}"), ["idle"], []),
        ([$"{Pieces}/die"], ["idle", "roll"], Members.Of<CharterType>().Select(Query.GameplayHelper.CharterTypeToSkinName)),
        ([$"{Pieces}/crate_bottom", $"{Pieces}/crate_front"], ["anticipation", "open"], []),
        (Enumerable.Range(1, 3).Select(card => $"{Pieces}/crate_card_{card}"), ["fly"], []),
    ];

    public IEnumerable<string> Faults(IReadOnlyList<string> languages)
    {
        // Resources are looked up while this host is alive. The spreads run the lazy queries
        // before the method returns; handing back a bare query would run it after the host is
        // disposed of.
        using var host = Headless.Start();
        return
        [
            .. Rigs.SelectMany(row => row.Paths.SelectMany(path => FaultsOf(path + "_SkeletonData", row.Animations, row.Skins))),
            .. Members.Of<SoundType>().Where(sound => FxSingleton.ClipOf(sound) is null).Select(sound => $"The sound {sound} is missing."),
            .. MusicLooper.Pieces.DefaultIfEmpty("Sounds/Music").Where(path => Resources.Clip(path) is null)
                .Select(path => $"{path} cannot be played."),
        ];
    }

    /// <summary>
    /// A missing rig gives a single fault, without one for each animation and skin. Otherwise each
    /// absent name gives its own: a die with "idle" but no "roll" yields one line for "roll". Skins
    /// the rig has beyond the expected ones are ignored.
    /// </summary>
    private static IEnumerable<string> FaultsOf(string path, string[] animations, IEnumerable<string> skins) =>
        Resources.Rig(path) is { } rig
        ? animations.Where(name => rig.FindAnimation(name) is null).Select(name => $"{path} has no animation {name}.")
            .Concat(skins.Except(rig.Skins).Select(skin => $"{path} has no skin {skin}."))
        : [$"The rig {path} is missing."];
}
