namespace QZ.Engine.Drawing;

/// <summary>Gives its node's subtree a place in the drawing order: a higher order covers a lower one.</summary>
public interface ISorted
{
    int Order { get; set; }

    /// <summary>While false, the subtree takes its order from above.</summary>
    bool OverridesOrder { get; }
}

/// <summary>Cuts its node's subtree off at the node's edges, for the eye and for the pointer.</summary>
public interface IClipper;

/// <summary>Alters how its node's subtree is shown, and leaves the nodes as they are.</summary>
internal interface IShownAs
{
    Placement Apply(Placement placement);
}
