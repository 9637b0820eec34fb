using HushPatrol.Kit.Signals;

namespace HushPatrol.Game.Foundation.Signals;

[Signal]
public readonly record struct LanguageChangeSignal;

/// <summary>Fades the resource counters in or out.</summary>
[Signal]
public readonly record struct ChangeCounterCanvasDisplayStatus(DisplayStatus Status);

/// <summary>Raises the resource counters above the dialogs, or puts them back.</summary>
[Signal]
public readonly record struct ChangeCounterCanvasOrder(OrderType Type);

public enum DisplayStatus
{
    Visible = 0,
    NonVisible = 1,
}

public enum OrderType
{
    Normal = 0,
    High = 1,
}
