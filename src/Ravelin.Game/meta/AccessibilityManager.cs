using Ravelin.Engine.Core;
using Ravelin.Engine.Widgets;
using Ravelin.Game.persistence;

namespace Ravelin.Game.meta;

/// <summary>
/// The player's accessibility choices, kept in a save file of their own: for now the colour-blind
/// rows, which a round's board takes when its scene is built.
/// </summary>
public sealed class AccessibilityManager() : Saveable<AccessibilitySaveData>(MetaSaveDataJsonContext.Default.AccessibilitySaveData)
{
    public bool isColourBlindRows { get; private set; }

    protected override void Awake()
    {
        Runtime.Registry.Add(this);
        base.Awake();
    }

    protected override void OnDestroy() => Runtime.Registry.Remove(this);

    public override AccessibilitySaveData GetCurrentData() => new() { isColourBlindRows = isColourBlindRows };

    public override AccessibilitySaveData GetDefaultData() => new();

    public override void UseData(AccessibilitySaveData data) => isColourBlindRows = data.isColourBlindRows;

    /// <summary>Shows the choice on a settings switch and keeps what the player switches it to.</summary>
    public void Bind(Toggle toggle)
    {
        toggle.SetIsOnWithoutNotify(isColourBlindRows);
        toggle.onValueChanged += SetColourBlindRows;
    }

    public void SetColourBlindRows(bool value)
    {
        if (value == isColourBlindRows) return;
        isColourBlindRows = value;
        SaveData(GetCurrentData());
    }
}
