namespace Ludra;

/// <summary>A control that is on or off.</summary>
public class Toggle : Selectable, IPointerClick
{
    readonly Subject<bool> changed = new();
    bool isOn;

    /// <summary>Setting another value notifies, as a click does. A group may refuse to let its last toggle go off.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value || Group is not { AllowAllOff: false, Enabled: true } || Group.Toggles.Count(toggle => toggle.isOn) > 1)
                Set(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public Observable<bool> Changed => changed;

    /// <summary>The value now, then each change.</summary>
    public Observable<bool> Values => changed.Prepend(this, static toggle => toggle.isOn);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            IsOn = !isOn;
    }

    internal void Set(bool value)
    {
        if (value == isOn)
            return;

        isOn = value;
        if (value && Group is { Enabled: true })
            Group.SwitchOffAllBut(this);
        changed.OnNext(isOn);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on can be switched off. Either way a group may begin with none on.</summary>
    public bool AllowAllOff { get; set; }

    public IEnumerable<Toggle> Toggles => Members.Where(toggle => toggle.IsAlive());

    public Toggle? Current => Toggles.FirstOrDefault(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    /// <summary>Notifies as usual, and does so even when <see cref="AllowAllOff"/> is false.</summary>
    public void SetAllOff() => SwitchOffAllBut(null);

    internal void SwitchOffAllBut(Toggle? kept)
    {
        foreach (var toggle in Toggles.Where(toggle => toggle != kept).ToArray())
            toggle.Set(false);
    }
}
