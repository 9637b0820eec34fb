using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Progress;
using HushPatrol.Game.Foundation.Signals;
using HushPatrol.Game.Interface.Finish;
using HushPatrol.Game.Meta.Tutorial;
using HushPatrol.Kit.Dialogs;
using HushPatrol.Kit.Hosting;

namespace HushPatrol.Game.Meta.Characters;

/// <summary>The roster: a card for each character, from which an unlocked one is opened to be upgraded or chosen.</summary>
public sealed class ChooseCharacterDialog : DialogView
{
    private const int Columns = 2;
    private const float ListMargin = 50;
    private const float CardInterval = 0.075f;

    [Authored] private Template<ChooseCharacterView> _cardTemplate = null!;
    [Authored] private RectTransform _cardsParent = null!;

    /// <summary>The height of a row of cards.</summary>
    [Authored] private float _columnSizeY = 260;

    private readonly List<Action> _customCloseActions = [];
    private readonly List<ChooseCharacterView> _views = [];
    private List<CharacterType> _characterTypes = [.. Enum.GetValues<CharacterType>().Where(type => type != CharacterType.NONE)];
    private ChooseCharacterDialogSortedData _lastSortedData = new();
    private bool _isNeededReinitialization;

    private static CharacterProgressService Progress => ServiceLocator.ProgressServices.CharacterProgressService;

    public override void Show()
    {
        base.Show();
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasOrder(OrderType.High));
        var rows = (_characterTypes.Count + Columns - 1) / Columns;
        _cardsParent.SizeDelta = new Vector2(0, (rows * _columnSizeY) + ListMargin);
        MakeSort();
        CreateViews();
        Progress.CharacterUnlocked += OnCharacterUnlocked;
        ShowingAnimationFinished += OnAnimationFinished;
        ServiceLocator.TutorialService.CastCompleteSignal(new DialogOpenCompleteSignal(typeof(ChooseCharacterDialog)));
    }

    public override void Hide()
    {
        ShowingAnimationFinished -= OnAnimationFinished;
        ServiceLocator.CullingService.ShowCullingAssets();
        Action[] closeActions = [.. _customCloseActions];
        _customCloseActions.Clear();
        Array.ForEach(closeActions, action => action());
        base.Hide();
    }

    /// <summary>Runs the callback when the dialog hides: once, however often it is added.</summary>
    public void AddCustomCloseAction(Action callback)
    {
        if (!_customCloseActions.Contains(callback))
        {
            _customCloseActions.Add(callback);
        }
    }

    /// <exception cref="ArgumentException">The character's card has not been dealt yet.</exception>
    public ChooseCharacterView GetView(CharacterType type) =>
        _views.Find(view => view.CharacterType == type)
        ?? throw new ArgumentException($"Can not get characterView with type:[{type}]");

    protected override void OnDestroy()
    {
        Core.Instance.SignalBusService.Fire(new ChangeCounterCanvasOrder(OrderType.Normal));
        Progress.CharacterUnlocked -= OnCharacterUnlocked;
    }

    private static void OnAnimationFinished() => ServiceLocator.CullingService.HideCullingAssets();

    private void OnCharacterUnlocked(CharacterType type) => _isNeededReinitialization = true;

    private void CreateViews() => RX.CountedTimer(0, CardInterval, _characterTypes.Count, CreateNextView).OwnedBy(this);

    private void CreateNextView() =>
        _views.Add(_cardTemplate.Instantiate(_cardsParent).Initialize(_characterTypes[_views.Count], ShowCharacterUpgradeDialog));

    private void ShowCharacterUpgradeDialog(CharacterType type)
    {
        TryResort();
        Core.Instance.DialogService.CallDialog(typeof(UpgradeCharacterDialog), new UpgradeCharacterDialogArgs
        {
            CurrentCharacterTypes = type,
            AvailableCharacterTypes = _lastSortedData.UnlockedCharacters,
            OnDisplayedCallback = TryResort,
            HidebleDialogTypes = [typeof(FinishLevelDialog), typeof(ChooseCharacterDialog)],
        });
    }

    /// <summary>
    /// A card that has been unlocked keeps its place until this, so that it doesn't jump from under the finger.
    /// </summary>
    private void TryResort()
    {
        if (_isNeededReinitialization)
        {
            _isNeededReinitialization = false;
            SortAndReplace();
        }
    }

    private void SortAndReplace()
    {
        MakeSort();

        // An unlock only moves a dealt card forward, so the cards dealt so far are still the first of the order.
        for (var i = 0; i < _views.Count; i++)
        {
            GetView(_characterTypes[i]).Transform.SiblingIndex = i;
        }
    }

    /// <summary>Within a group the order stays, so a character unlocked later comes last of the unlocked.</summary>
    private static ChooseCharacterDialogSortedData SortCharacters(List<CharacterType> characterTypes)
    {
        var sorted = new ChooseCharacterDialogSortedData();
        foreach (var type in characterTypes)
        {
            var group = Progress.IsUnlocked(type) ? sorted.UnlockedCharacters
                : Progress.IsCanBeUnlocked(type) ? sorted.ReadyForUnlockingCharacters
                : sorted.LockedCharacters;
            group.Add(type);
        }

        return sorted;
    }

    private void MakeSort()
    {
        var sorted = _lastSortedData = SortCharacters(_characterTypes);
        _characterTypes = [.. sorted.UnlockedCharacters, .. sorted.ReadyForUnlockingCharacters, .. sorted.LockedCharacters];
    }

    private sealed class ChooseCharacterDialogSortedData
    {
        public List<CharacterType> UnlockedCharacters { get; } = [];
        public List<CharacterType> ReadyForUnlockingCharacters { get; } = [];
        public List<CharacterType> LockedCharacters { get; } = [];
    }
}
