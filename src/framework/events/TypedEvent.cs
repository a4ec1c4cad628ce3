namespace QZ.Framework.Events;

/// <summary>An event whose class alone says what happened. Each such class gets a negative id of its own.</summary>
public abstract class TypedEvent<TSelf> : EventBase
    where TSelf : TypedEvent<TSelf>
{
    public static readonly int ClassId = NextClassId();

    public sealed override int Id => ClassId;
}
