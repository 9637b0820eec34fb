/*
 * Translates a key into the label on the same object, when enabled, when the key changes while
 * live, and whenever the language changes. Check reports a missing label or an unknown key as a
 * problem.
 */
using HushPatrol.Engine.Languages;

namespace HushPatrol.Engine.Ui;

/// <summary>Keeps its object's label showing a text in the current language. With no key it leaves the label alone.</summary>
public sealed class LocalizedLabel : Component, ICheckable
{
    [Authored]
    public string Key
    {
        get;
        set
        {
            field = value;
            if (IsLive)
            {
                Show();
            }
        }
    } = "";

    public void Check(Problems problems)
    {
        if (SceneObject.Find<Label>() is null)
        {
            problems.Add(AuthoredAt, "a LocalizedLabel needs a Label beside it");
        }

        if (Key.Length > 0 && !Localization.Current.Has(Key))
        {
            problems.Add(AuthoredAt, $"there is no text '{Key}'");
        }
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable. Changes missed while disabled don't matter,
        // because Show runs again here.
        Localization.Current.LanguageChanged += Show;
        Show();
    }

    protected override void OnDisable() => Localization.Current.LanguageChanged -= Show;

    private void Show()
    {
        if (Key.Length > 0)
        {
            // Overwrites whatever text the label had, so other code shouldn't set it while a key
            // is in use.
            SceneObject.Get<Label>().Text = Localization.Translate(Key);
        }
    }
}
