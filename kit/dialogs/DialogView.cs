using HushPatrol.Engine.Ui;

namespace HushPatrol.Kit.Dialogs;

/// <summary>
/// The base of every dialog. It wakes on the dialog canvas, is given its arguments and is shown, all in one call; hiding
/// destroys it. Overrides of <see cref="OnWake"/>, <see cref="Show"/> and <see cref="Hide"/> call the base.
/// </summary>
public abstract class DialogView : Dialog, IReceiveArgs<DialogArgs>
{
    private const float FadeDuration = 0.3f;

    [Authored] private bool _ignoreAnimation;
    [Authored] private bool _customDialogSize;
    [Authored] private Vector3 _customPosition;
    [Authored] private Vector3 _customScale = Vector3.One;
    [Authored] private Button? _closeButton;

    private DialogArgs? _dialogArgs;

    /// <summary>The fade-in, which runs on game time, has ended. Never raised by a dialog that ignores the animation.</summary>
    public event Action? ShowingAnimationFinished;

    public Button? CloseButton => _closeButton;

    protected CanvasGroup CanvasGroup { get; private set; } = null!;

    public virtual void SetArgs(DialogArgs? args) => _dialogArgs = args;

    /// <summary>Logs an error and returns null if the caller gave none.</summary>
    /// <exception cref="InvalidCastException">The caller gave arguments of another type.</exception>
    public T? GetArgs<T>()
        where T : DialogArgs
    {
        if (_dialogArgs is null)
        {
            Log.Error($"Trying to receive {typeof(T).FullName} - NULL args");
        }

        return (T?)_dialogArgs;
    }

    public virtual void Show()
    {
        if (IsVisible)
        {
            return;
        }

        IsVisible = true;
        SceneObject.SetActive(true);
        if (_ignoreAnimation)
        {
            CanvasGroup.Alpha = 1;
        }
        else
        {
            CanvasGroup.TweenAlpha(1, FadeDuration).OnComplete(() => ShowingAnimationFinished?.Invoke());
        }

        NotifyListeners();
    }

    public virtual void Hide()
    {
        IsVisible = false;
        SceneObject.SetActive(false);
        NotifyListeners();
        SceneObject.Destroy();
    }

    /// <summary>Places the dialog on the given canvas: where and as large as it is authored to be, else filling it.</summary>
    public void SetParent(Transform parent)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = _customDialogSize ? _customPosition : Vector3.Zero;
        Transform.LocalScale = _customDialogSize ? _customScale : Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void TemporaryEnable() => SceneObject.SetActive(true);

    /// <summary>Takes the dialog off the screen while another covers it. It stays listed as shown.</summary>
    public void TemporaryDisable() => SceneObject.SetActive(false);

    public void ShowCloseButton() => _closeButton?.SceneObject.SetActive(true);

    public void HideCloseButton() => _closeButton?.SceneObject.SetActive(false);

    protected override void OnWake()
    {
        CanvasGroup = SceneObject.Find<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();
        CanvasGroup.Alpha = 0;
        _closeButton?.Clicked += Hide;
    }
}
