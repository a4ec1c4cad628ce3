namespace QZ.Foundation;

/// <summary>An element's weight in a random choice.</summary>
public delegate int PredicateInt<in T>(T element);
