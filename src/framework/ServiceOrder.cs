namespace QZ.Framework;

/// <summary>
/// Services are updated from the top of this list down and stopped from the bottom up, whatever their places in the scene.
/// So a procedure hears of an event in the frame of its dispatch, and what a closing screen stores is still saved.
/// </summary>
internal enum ServiceOrder
{
    Settings,
    Other,
    Events,
    Entities,
    Forms,
    Procedures,
}
