using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;
using QZ.Shell.Entities;

namespace QZ.UI.Entities;

/// <summary>An entity that is shown inside a screen. Its canvases and particles keep their orders above the screen's.</summary>
public class UIEntity : Entity
{
    private int changeOrder;
    private List<(ISorted Sorted, int Order)> _authoredOrders = [];

    public UIEntityData? UIData { get; private set; }

    public List<Particles> ParticleRenderers { get; private set; } = [];

    public List<Canvas> Canvas { get; private set; } = [];

    public Node rectTransform => Node;

    /// <summary>Leaves the screen and goes back to the pool.</summary>
    public void Despawn() => GameEntryBase.Entity.Hide(this);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ParticleRenderers = Node.All<Particles>().FindAll(particles => IsActiveWithin(particles.Node));
        Canvas = Node.All<Canvas>().FindAll(canvas => IsActiveWithin(canvas.Node));
        _authoredOrders = [.. Canvas.Concat<ISorted>(ParticleRenderers).Select(sorted => (sorted, sorted.Order))];
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        UIData = userData as UIEntityData;
        if (UIData?.Parent is not { rectTransform.IsLive: true } host)
        {
            Despawn();
            return;
        }

        Node.Parent = host.rectTransform;
        host.AttachEntity.Add(this);
        Lift(host.rectTransform.Nearest<Canvas>()?.Order ?? 0);
    }

    /// <summary>However it comes to be hidden, the pool gets it back with the orders of its layout.</summary>
    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        UIData?.Parent?.AttachEntity.Remove(this);
        UIData?.Parent = null;
        Lift(0);
    }

    private bool IsActiveWithin(Node node) => node == Node || (node.Active && IsActiveWithin(node.Parent!));

    // Set rather than added and taken off again: the screen moves these orders along when its own depth changes.
    private void Lift(int order)
    {
        changeOrder = order;
        _authoredOrders.ForEach(each => each.Sorted.Order = each.Order + changeOrder);
    }
}
