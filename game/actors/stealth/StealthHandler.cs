using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Actors.Stealth;

/// <summary>In smoke an actor wears his stealth tag in place of his own, and also looks for opponents who are in smoke.</summary>
public sealed class StealthHandler : EntityComponent
{
    [Authored] private TagType _defaultTag;
    [Authored] private TagType _newStealthTag;
    [Authored] private TagType _opponentTag;
    private AbstractEntityComponents _components = null!;

    public event Action? StealthStateChanged;

    public override void Initialize(AbstractEntity entity) => _components = entity.GetComponents();

    public void OnStealthStarted()
    {
        _components.Get<TagHolder>().Replace(_defaultTag, _newStealthTag);
        _components.Get<TagCollection>().Tags.Add(_opponentTag);
        StealthStateChanged?.Invoke();
    }

    public void OnStealthFinished()
    {
        _components.Get<TagHolder>().Replace(_newStealthTag, _defaultTag);
        _components.Get<TagCollection>().Tags.Remove(_opponentTag);
        StealthStateChanged?.Invoke();
    }
}
