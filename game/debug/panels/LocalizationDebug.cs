using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Debug.Panels;

/// <summary>"Next" goes back in the list of languages, and "previous" forward.</summary>
public sealed class LocalizationDebug : DebugPanel
{
    public static void GetNextLanguage() => LanguageStepper.Step(-1);

    public static void GetPrevLanguage() => LanguageStepper.Step(1);
}
