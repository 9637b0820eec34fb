using HushPatrol.Engine.Languages;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Foundation.Helpers;

public static class LanguageStepper
{
    /// <summary>
    /// Moves one place forward or back in the list of languages, wrapping round, and announces the change. Does nothing
    /// when there are no languages.
    /// </summary>
    public static void Step(int step)
    {
        var localization = Localization.Current;
        if (localization.Languages.ToList().StepFrom(localization.CurrentLanguageCode, step) is { } language)
        {
            localization.SetLanguage(language);
            Core.Instance.SignalBusService.Fire(new LanguageChangeSignal());
        }
    }
}
