using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

internal enum ContactKind { TriggerEnter, TriggerExit, ContactEnter, TriggerEnter2D }

/// <summary>
/// Hands one contact report to every live component of an object. The components are walked
/// from a copy, so a handler may add, switch off or destroy components and objects; a component
/// that is no longer live, or was destroyed earlier in the step, gets nothing. Each call is
/// guarded: an exception is reported and the remaining receivers still get theirs.
/// </summary>
internal sealed class ContactDispatch
{
    readonly Engine engine;
    readonly List<Component> receivers = new();

    public ContactDispatch(Engine engine) { this.engine = engine; }

    /// <summary>Gone for physics: switched off, or destroyed (itself or its object) at any point this frame.</summary>
    public static bool Gone(Component c) => !c.live || c.destroyRequested || c.Owner.IsDestroyed;

    public void Send(SceneObject target, ContactKind kind, Collider? other, in Contact contact, Collider2D? other2D)
    {
        if (target.IsDestroyed) return;
        receivers.AddRange(target.components);
        try
        {
            for (int i = 0; i < receivers.Count; i++)
            {
                var c = receivers[i];
                if (Gone(c)) continue;
                try
                {
                    switch (kind)
                    {
                        case ContactKind.TriggerEnter: c.OnTriggerEnter(other!); break;
                        case ContactKind.TriggerExit: c.OnTriggerExit(other!); break;
                        case ContactKind.ContactEnter: c.OnContactEnter(contact); break;
                        case ContactKind.TriggerEnter2D: c.OnTriggerEnter2D(other2D!); break;
                    }
                }
                catch (Exception e) { engine.ReportError(c, What(kind), e); }
            }
        }
        finally { receivers.Clear(); }
    }

    /// <summary>A 3D report to one side: the collider's object, and its body's object when that is another one.</summary>
    public void SendToSide(Collider self, Rigidbody? body, ContactKind kind, Collider other, Vector3 point)
    {
        var contact = kind == ContactKind.ContactEnter ? new Contact(self, other, point) : default;
        Send(self.Owner, kind, other, contact, null);
        if (body is not null && body.Owner != self.Owner) Send(body.Owner, kind, other, contact, null);
    }

    static string What(ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => "trigger enter",
        ContactKind.TriggerExit => "trigger exit",
        ContactKind.ContactEnter => "contact enter",
        _ => "2D trigger enter",
    };
}
