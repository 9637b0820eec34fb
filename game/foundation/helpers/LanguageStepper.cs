using HushPatrol.Engine.Languages;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Foundation.Helpers;

public static class LanguageStepper
{
    /// <summary>Moves one place forward or back in the list of languages, wrapping round, and announces the change.</summary>
    public static void Step(int step)
    {
        var localization = Localization.Current;
        var languages = localization.Languages.ToList();
        var index = languages.IndexOf(localization.CurrentLanguageCode) + step;
        localization.SetLanguage(languages[(index + languages.Count) % languages.Count]);
        Core.Instance.SignalBusService.Fire(new LanguageChangeSignal());
    }
}
