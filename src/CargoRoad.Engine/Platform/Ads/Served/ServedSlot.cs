namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>A slot that knows its server, so the SDK objects built on it can load, show, hide and remove themselves.</summary>
public abstract class ServedSlot(IAdServer server, string network, AdFormat format, string unit) : AdSlot(network, format, unit)
{
    protected IAdServer Server { get; } = server;

    public bool IsReady => State == AdSlotState.Loaded;

    protected void StartLoad(IReadOnlyList<string>? keywords = null)
    {
        Keywords = keywords ?? [];
        MarkLoading();
        Server.Load(this);
    }

    /// <summary>Hands a loaded slot to the server once; later calls while it is on screen do nothing.</summary>
    protected bool StartShow()
    {
        if (!MarkShowing()) return false;
        Server.Show(this);
        return true;
    }

    protected void HideNow()
    {
        Server.Hide(this);
        MarkHidden();
    }

    protected void Remove()
    {
        if (State == AdSlotState.Removed) return;
        MarkRemoved();
        Server.Remove(this);
    }
}
