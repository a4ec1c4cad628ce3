using QZ.Engine.Scene;

namespace QZ.Framework.Forms;

/// <summary>Sits on a group's node and makes its depth show.</summary>
public abstract class FormGroupHelper : Component
{
    public abstract void SetDepth(int depth);
}
