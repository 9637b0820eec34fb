/*
 * Gives the win and lose views their shared start: SetupView stores the progress service, turns
 * the object on and sets the title picture for the current language. Derived views call it first,
 * because the object is switched on here and the stored service may be used later. Check runs the
 * same title lookup over the known languages, so a missing picture is reported as a problem.
 */
using HushPatrol.Engine.Languages;
using HushPatrol.Engine.Rendering;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Configs;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;

namespace HushPatrol.Game.Interface.Finish;

/// <summary>One form of the finish dialog, under a title that is a picture for each language.</summary>
public abstract class FinishLevelResultView : Component, ICheckable
{
    [Authored] private List<TextImage> _localizedImages = [];
    [Authored] private Image _titleIcon = null!;

    protected MissionProgressService MissionProgressService { get; private set; } = null!;

    public virtual void SetupView(MissionProgressService missionProgressService)
    {
        MissionProgressService = missionProgressService;
        SceneObject.SetActive(true);
        _titleIcon.ShowAtNativeSize(TitleIn(Localization.Current.CurrentLanguageCode));
    }

    public void Check(Problems problems)
    {
        foreach (var language in Localization.Current.Languages)
        {
            problems.Require(TitleIn(language) is not null, this, $"there is no '{language}' title");
        }
    }

    /// <summary>
    /// An exact match on the key; the first entry wins if two share one, and null comes back if
    /// none fits.
    /// </summary>
    private Sprite? TitleIn(string language) => _localizedImages.Find(image => image.Key == language)?.Value;
}

[Authored]
public sealed class TextImage
{
    /// <summary>A language code.</summary>
    public string Key { get; init; } = null!;

    public Sprite Value { get; init; } = null!;
}
