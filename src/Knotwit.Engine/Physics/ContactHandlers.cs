namespace Knotwit.Engine;

/// <summary>Which contact handlers a component type implements, worked out once per type so that delivering
/// a contact does not test every component against every handler interface.</summary>
[Flags]
internal enum ContactHandlers
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionExit = 16,
}
