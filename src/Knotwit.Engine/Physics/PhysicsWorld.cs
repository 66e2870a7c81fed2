using System.Numerics;
using System.Runtime.InteropServices;

namespace Knotwit.Engine;

/// <summary>
/// 2D physics, once per frame (point 7 of the frame order): dynamic bodies move under gravity and bounce off
/// non-trigger colliders; then every pair of active colliders whose bounds overlap (see <see cref="BroadPhase"/>) is tested, and trigger enter / stay / exit
/// (a pair where either side is a trigger) and collision enter / exit (both solid, one dynamic) are delivered
/// to the components of both objects. A collider that is switched off or destroyed leaves its contacts with an exit.
/// A steady frame allocates nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World m_World;
    private readonly List<Collider2D> m_Colliders = new();
    private readonly List<Rigidbody2D> m_KnownBodies = new();
    private readonly List<Rigidbody2D> m_Bodies = new();
    private readonly Dictionary<long, Contact> m_Contacts = new(PairKeyComparer.Instance);
    private readonly List<long> m_Ended = new();
    private readonly List<Collider2D> m_Active = new();
    private readonly BroadPhase m_Broad = new();
    private readonly List<Pair> m_Enters = new();
    private readonly List<Pair> m_Stays = new();
    private readonly List<Pair> m_Exits = new();
    private long m_Step;

    private readonly record struct Pair(Collider2D A, Collider2D B, Vector2 Push)
    {
        public bool IsTrigger => A.IsTrigger || B.IsTrigger;
    }

    /// <summary>A touching pair and the step it was last found in; pairs not found in a step have ended.</summary>
    private struct Contact
    {
        public Pair Pair;
        public long SeenAt;
    }

    internal PhysicsWorld(World world) => m_World = world;

    public int ContactCount => m_Contacts.Count;

    internal void Add(Collider2D c) => m_Colliders.Add(c);

    internal void Add(Rigidbody2D b) => m_KnownBodies.Add(b);

    internal void Step(float dt)
    {
        m_Step++;
        m_Enters.Clear();
        m_Stays.Clear();
        m_Exits.Clear();
        m_KnownBodies.RemoveAll(static b => !b.IsAlive);
        // Without bodies nothing moves and no collider needs to look up its parents for one.
        var anyBody = m_KnownBodies.Count > 0;
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var c = m_Colliders[i];
            c.CachedBody = anyBody && c.IsAlive ? c.AttachedBody : null;
        }
        if (anyBody) MoveBodies(dt);
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var c = m_Colliders[i];
            c.ActiveInStep = c.IsActiveAndEnabled;
            if (c.ActiveInStep) c.UpdateWorldShape();
        }
        m_Active.Clear();
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            if (m_Colliders[i].ActiveInStep) m_Active.Add(m_Colliders[i]);
        }
        var narrow = new NarrowPhase(this);
        m_Broad.FindPairs(m_Active, ref narrow);
        m_Ended.Clear();
        foreach (var (key, contact) in m_Contacts)
        {
            if (contact.SeenAt == m_Step) continue;
            m_Exits.Add(contact.Pair);
            m_Ended.Add(key);
        }
        for (var i = 0; i < m_Ended.Count; i++) m_Contacts.Remove(m_Ended[i]);
        for (var i = 0; i < m_Exits.Count; i++) Deliver(m_Exits[i], Phase.Exit);
        for (var i = 0; i < m_Enters.Count; i++) Deliver(m_Enters[i], Phase.Enter);
        for (var i = 0; i < m_Stays.Count; i++) Deliver(m_Stays[i], Phase.Stay);
        m_Colliders.RemoveAll(static c => !c.IsAlive);
    }

    /// <summary>Tests the pairs whose bounds overlap: only those a contact can come of, then their shapes.</summary>
    private readonly struct NarrowPhase(PhysicsWorld physics) : IPairSink
    {
        public void Pair(Collider2D a, Collider2D b)
        {
            if (!a.IsTrigger && !b.IsTrigger && !IsDynamic(a.CachedBody) && !IsDynamic(b.CachedBody)) return;
            if (ReferenceEquals(a.Object, b.Object)) return;
            if (!Geometry2D.Overlap(a, b, out var push)) return;
            physics.Touch(a, b, push);
        }
    }

    /// <summary>Counts a touching pair for this step, once; <paramref name="push"/> moves <paramref name="a"/> out of <paramref name="b"/>.</summary>
    private void Touch(Collider2D a, Collider2D b, Vector2 push)
    {
        var pair = a.Id < b.Id ? new Pair(a, b, push) : new Pair(b, a, -push);
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Contacts, Key(a, b), out var existed);
        if (existed && contact.SeenAt == m_Step) return;
        contact.Pair = pair;
        contact.SeenAt = m_Step;
        // Ended pairs leave the table every step, so a pair already there touched in the last step too.
        if (existed) m_Stays.Add(pair); else m_Enters.Add(pair);
    }

    private enum Phase { Enter, Stay, Exit }

    private static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>The default hash of a long folds its halves together (a ^ b), which for two small, close ids
    /// collides all the time. 31 a + b keeps apart every two pairs less than 32 ids wide, and pairs found one
    /// after the other land in buckets side by side, so a large table is read in order rather than at random.</summary>
    private sealed class PairKeyComparer : IEqualityComparer<long>
    {
        public static readonly PairKeyComparer Instance = new();
        public bool Equals(long x, long y) => x == y;
        public int GetHashCode(long key) => unchecked((int)(key >> 32) * 31 + (int)key);
    }

    private static bool IsDynamic(Rigidbody2D? body) => body is { BodyType: BodyType.Dynamic, Simulated: true };

    private static void Deliver(Pair p, Phase phase)
    {
        if (p.IsTrigger)
        {
            SendTrigger(p.A, p.B, phase);
            SendTrigger(p.B, p.A, phase);
        }
        else
        {
            SendCollision(p.A, p.B, phase, p.Push);
            SendCollision(p.B, p.A, phase, -p.Push);
        }
    }

    private static void SendTrigger(Collider2D self, Collider2D other, Phase phase)
    {
        var wanted = phase switch
        {
            Phase.Enter => ContactHandlers.TriggerEnter,
            Phase.Stay => ContactHandlers.TriggerStay,
            _ => ContactHandlers.TriggerExit,
        };
        if ((self.Object.ContactHandlers & wanted) == 0 || !self.IsAlive || !self.Object.IsAlive) return;
        var cs = self.Object.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if ((c.Handlers & wanted) == 0 || !c.IsAlive || !c.Enabled) continue;
            switch (phase)
            {
                case Phase.Enter: ((ITriggerEnter2D)c).OnTriggerEnter2D(other); break;
                case Phase.Stay: ((ITriggerStay2D)c).OnTriggerStay2D(other); break;
                default: ((ITriggerExit2D)c).OnTriggerExit2D(other); break;
            }
        }
    }

    private static void SendCollision(Collider2D self, Collider2D other, Phase phase, Vector2 push)
    {
        var wanted = phase == Phase.Enter ? ContactHandlers.CollisionEnter : ContactHandlers.CollisionExit;
        if (phase == Phase.Stay || (self.Object.ContactHandlers & wanted) == 0 || !self.IsAlive || !self.Object.IsAlive) return;
        var normal = push.LengthSquared() > 0 ? Vector2.Normalize(push) : Vector2.Zero;
        var info = new Collision2D(other, self, normal);
        var cs = self.Object.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if ((c.Handlers & wanted) == 0 || !c.IsAlive || !c.Enabled) continue;
            if (phase == Phase.Enter) ((ICollisionEnter2D)c).OnCollisionEnter2D(info);
            else ((ICollisionExit2D)c).OnCollisionExit2D(info);
        }
    }

    private void MoveBodies(float dt)
    {
        m_Bodies.Clear();
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var body = m_Colliders[i].CachedBody;
            if (body is null || !body.IsActiveAndEnabled || !body.Simulated || body.BodyType != BodyType.Dynamic) continue;
            if (!m_Bodies.Contains(body)) m_Bodies.Add(body);
        }
        for (var i = 0; i < m_Bodies.Count; i++)
        {
            var b = m_Bodies[i];
            b.Velocity += new Vector2(0, Rigidbody2D.Gravity * b.GravityScale * dt);
            var o = b.Object;
            var step = b.Velocity * dt;
            o.Position += new Vector3(step, 0);
            ResolveSolid(b);
        }
    }

    /// <summary>Pushes a dynamic body out of solid colliders it overlaps and reflects its velocity.
    /// The pushed-out body is left just touching, which the overlap test no longer counts, so the contact
    /// is counted here.</summary>
    private void ResolveSolid(Rigidbody2D body)
    {
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var mine = m_Colliders[i];
            if (mine.IsTrigger || !mine.IsActiveAndEnabled || !ReferenceEquals(mine.CachedBody, body)) continue;
            for (var j = 0; j < m_Colliders.Count; j++)
            {
                var other = m_Colliders[j];
                if (other.IsTrigger || !other.IsActiveAndEnabled || ReferenceEquals(other.CachedBody, body)) continue;
                mine.UpdateWorldShape();
                other.UpdateWorldShape();
                if (!Geometry2D.Overlap(mine, other, out var push)) continue;
                Touch(mine, other, push);
                body.Object.Position += new Vector3(push, 0);
                var n = Vector2.Normalize(push);
                var vn = Vector2.Dot(body.Velocity, n);
                if (vn < 0) body.Velocity -= (1 + body.Bounciness) * vn * n;
            }
        }
    }
}
