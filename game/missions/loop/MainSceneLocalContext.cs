public sealed class MainSceneLocalContext : LocalContext
{
    [Authored] private MissionHandler _missionHandler = null!;

    protected override void Register() => AddService(_missionHandler);
}
