using HushPatrol.Tools.Headless;

namespace HushPatrol.Tools.Shots;

/// <summary>Something that the interface can show, and how a game is brought there.</summary>
public sealed record InterfaceState(string Name, Func<HeadlessOptions, HeadlessGame> Launch, Action<HeadlessGame> Play)
{
    public static IReadOnlyList<string> Languages { get; } = ["en", "de", "fr"];

    public static IEnumerable<InterfaceState> All =>
    [
        .. StartUpShots.States, .. HudShots.States, .. RouletteShots.States, .. ChestShots.States,
        .. ShopShots.States, .. CharacterShots.States, .. TutorialShots.States, .. MechanismShots.States,
    ];

    /// <summary>Plays up to the state in a game of its own, which ends once it has been looked at.</summary>
    public T Visit<T>(HeadlessOptions options, string language, Func<HeadlessGame, T> look)
    {
        using var game = Launch(options with { Device = new VirtualDevice { Language = language } });
        Play(game);
        return look(game);
    }
}

/// <summary>Every state of the interface in every language.</summary>
public sealed class InterfaceShots : IShotSource
{
    public IEnumerable<Shot> List(ShotRequest request) =>
        from state in InterfaceState.All
        from language in InterfaceState.Languages
        select new Shot($"{state.Name}.{language}", studio => state.Visit(studio.HostOptions, language, studio.Capture));
}
