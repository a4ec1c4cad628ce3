using System.Numerics;

namespace QZ.Engine.Drawing;

/// <summary>Where and how a node is shown, with all that it inherits from its ancestors.</summary>
/// <param name="Rect">In the node's own space.</param>
/// <param name="Matrix">From that space to the stage.</param>
/// <param name="Clip">On the stage.</param>
/// <param name="Restacks">Differs once the node or an ancestor has moved in the tree.</param>
internal readonly record struct Placement(Rect Rect, Matrix3x2 Matrix, Rect Clip, float Alpha, int Order, int Restacks);
