/*
 * Loads dialog templates in the background, makes dialogs from them and lists those that are up.
 * CallDialog goes straight to Show if the template is held; otherwise Load fetches it, and the
 * callback shows the dialog. From then on the dialog's own Show and Hide drive OnShown and
 * OnHidden, which keep the list and raise the events. PrepareService must run before a call that
 * has to load, because that path switches the press-blocking locker.
 */
using System.Diagnostics.CodeAnalysis;
using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Dialogs;

public sealed class DialogService : IDialogService
{
    private readonly List<DialogView> _activeDialogs = [];
    /// <summary>
    /// Keyed by the short class name, so dialog classes need distinct short names even across
    /// namespaces.
    /// </summary>
    private readonly Dictionary<string, Template> _dialogResources = [];
    private readonly HashSet<Type> _loading = [];
    private readonly DialogsServiceConfig _dialogsServiceConfig;
    private readonly Transform _dialogsParent;
    private SceneObject _raycastLocker = null!;

    /// <summary>Starts loading the preloaded templates at once, while the other services start.</summary>
    public DialogService(DialogsServiceConfig config, Transform dialogsParent)
    {
        (_dialogsServiceConfig, _dialogsParent) = (config, dialogsParent);
        Preload([.. config.ActiveDialogs.Where(dialog => dialog.IsPreloaded).Select(dialog => dialog.Name)], 0);
    }

    public event Action<Type>? DialogShown;

    public event Action<Type>? DialogHide;

    public event Action<int>? OnCountChanged;

    public event Action<RenderMode>? RenderModeChanged;

    public bool HasActiveDialog => _activeDialogs.Count > 0;

    public void PrepareService()
    {
        // The canvas's first child: it blocks what lies below the dialogs, but not the dialogs that are up.
        _raycastLocker = SceneObject.CreateRect("RaycastLocker", _dialogsParent);
        _raycastLocker.SetActive(false);
        _raycastLocker.Add<Image>(image => image.Color = Color.Clear).RectTransform.Anchor = Anchor.Stretch;
    }

    public void CallDialog(Type dialogType, DialogArgs? args, SourceContext context = SourceContext.PROJECT_CONTEXT)
    {
        if (_dialogResources.ContainsKey(dialogType.Name))
        {
            Show(dialogType, args);
        }
        else if (_loading.Add(dialogType))
        {
            _raycastLocker.SetActive(true);
            Load(dialogType.Name, () =>
            {
                _loading.Remove(dialogType);
                // With two classes loading, the first to finish leaves a count of 1, and presses
                // stay blocked.
                _raycastLocker.SetActive(_loading.Count > 0);
                Show(dialogType, args);
            });
        }
    }

    public DialogView? GetDialog(Type dialogType) => _activeDialogs.Find(dialog => dialog.GetType() == dialogType);

    public bool TryGetDialog<T>([NotNullWhen(true)] out T? dialog)
        where T : DialogView
    {
        // GetDialog matches the exact class, so the cast holds; a T that is only the base of a
        // shown dialog gives false.
        dialog = (T?)GetDialog(typeof(T));
        return dialog is not null;
    }

    /// <summary>
    /// OnHidden removes from the list during the loop, hence the copy. The lazy Where tests each
    /// dialog just before its turn.
    /// </summary>
    public void CloseAllDialogs()
    {
        // Hiding one may hide another.
        foreach (var dialog in _activeDialogs.ToArray().Where(_activeDialogs.Contains))
        {
            dialog.Hide();
        }
    }

    public void ChangeRenderMode(RenderMode mode) => RenderModeChanged?.Invoke(mode);

    private void Preload(List<string> names, int index)
    {
        if (index == names.Count)
        {
            return;
        }

        // IndexOf finds the first occurrence: in A, B, A the third name gives 0, which is below 2,
        // and the chain ends there.
        if (names.IndexOf(names[index]) < index)
        {
            Log.Error($"The dialog {names[index]} is listed twice for preloading");
            return;
        }

        Load(names[index], () => Preload(names, index + 1));
    }

    private void Load(string name, Action loaded) =>
        AssetLibrary.Current.LoadInBackground<Template>(_dialogsServiceConfig.DefaultResources + name, template =>
        {
            if (template is not null)
            {
                // Assigned rather than added, since a preload and a call can both be loading the
                // same name: only calls enter _loading.
                _dialogResources[name] = template;
            }

            // Runs after a failed load too, so that the preload chain goes on and a waiting call
            // frees the locker; Show then logs the missing template.
            loaded();
        });

    private void Show(Type dialogType, DialogArgs? args)
    {
        if (!_dialogResources.TryGetValue(dialogType.Name, out var template))
        {
            Log.Error("You try to instantiate dialog that has no instance or contains name not equal to its type");
            return;
        }

        var dialog = template.Instantiate(_dialogsParent).Get<DialogView>();
        dialog.SetArgs(args);
        // Attached before Show, which notifies its listeners within the call.
        dialog.AddShownHandler(_ => OnShown(dialog)).AddHiddenHandler(_ => OnHidden(dialog));
        dialog.SetParent(_dialogsParent);
        dialog.Show();
    }

    // The next call of the class loads its template afresh; a preloaded one is thus held only until its first dialog hides.
    private void Release(string name)
    {
        if (_dialogResources.Remove(name))
        {
            AssetLibrary.Current.Unload(_dialogsServiceConfig.DefaultResources + name);
        }
    }

    private void OnShown(DialogView dialog)
    {
        _activeDialogs.Add(dialog);
        OnCountChanged?.Invoke(_activeDialogs.Count);
        DialogShown?.Invoke(dialog.GetType());
    }

    private void OnHidden(DialogView dialog)
    {
        // A second Hide notifies again, but the dialog has left the list by then, so the count,
        // the release and the event happen once.
        if (!_activeDialogs.Remove(dialog))
        {
            return;
        }

        OnCountChanged?.Invoke(_activeDialogs.Count);
        Release(dialog.GetType().Name);
        DialogHide?.Invoke(dialog.GetType());
    }
}
