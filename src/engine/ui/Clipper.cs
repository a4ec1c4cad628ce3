using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

/// <summary>Cuts its subtree off at its node's edges.</summary>
public sealed class Clipper : Component, IClipper;
