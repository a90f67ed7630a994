namespace Dodozav.EventSystem;

/// <summary>A component that hears events on the bus for as long as it is enabled.</summary>
public abstract class BusListener : Component
{
    private (EventID Id, Callback Handler)[]? listeners;

    /// <summary>Read once, when the component is first enabled: <c>[(EventID.VS_SHOW, _ => Show())]</c>.</summary>
    protected abstract (EventID Id, Callback Handler)[] Listeners { get; }

    protected override void OnEnable()
    {
        foreach (var (id, handler) in listeners ??= Listeners)
        {
            AllEventsHandler.AddListener(id, handler);
        }
    }

    protected override void OnDisable()
    {
        foreach (var (id, handler) in listeners ?? [])
        {
            AllEventsHandler.RemoveListener(id, handler);
        }
    }
}
