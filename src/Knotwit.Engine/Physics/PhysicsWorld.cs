using System.Numerics;

namespace Knotwit.Engine;

/// <summary>
/// 2D physics, once per frame (point 7 of the frame order): dynamic bodies move under gravity and bounce off
/// non-trigger colliders; then every pair of active colliders is tested, and trigger enter / stay / exit
/// (a pair where either side is a trigger) and collision enter / exit (both solid, one dynamic) are delivered
/// to the components of both objects. A collider that is switched off or destroyed leaves its contacts with an exit.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World m_World;
    private readonly List<Collider2D> m_Colliders = new();
    private readonly List<Rigidbody2D> m_Bodies = new();
    private Dictionary<long, Pair> m_Contacts = new();
    private Dictionary<long, Pair> m_Next = new();
    private readonly List<Collider2D> m_Active = new();
    private readonly List<Pair> m_Enters = new();
    private readonly List<Pair> m_Stays = new();
    private readonly List<Pair> m_Exits = new();

    private readonly record struct Pair(Collider2D A, Collider2D B, Vector2 Push)
    {
        public bool IsTrigger => A.IsTrigger || B.IsTrigger;
    }

    internal PhysicsWorld(World world) => m_World = world;

    public int ContactCount => m_Contacts.Count;

    internal void Add(Collider2D c) => m_Colliders.Add(c);

    internal void Step(float dt)
    {
        for (var i = 0; i < m_Colliders.Count; i++) m_Colliders[i].CachedBody = m_Colliders[i].IsAlive ? m_Colliders[i].AttachedBody : null;
        MoveBodies(dt);
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var c = m_Colliders[i];
            if (c.IsActiveAndEnabled && !c.Object.IsDestroyPending) c.UpdateWorldShape();
        }
        // Sweep along x over bounds sorted by their left edge; the order changes little between frames.
        InsertionSortByMinX(m_Colliders);
        m_Active.Clear();
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var c = m_Colliders[i];
            if (c.IsActiveAndEnabled && !c.Object.IsDestroyPending) m_Active.Add(c);
        }
        m_Next.Clear();
        m_Enters.Clear();
        m_Stays.Clear();
        m_Exits.Clear();
        for (var i = 0; i < m_Active.Count; i++)
        {
            var a = m_Active[i];
            for (var j = i + 1; j < m_Active.Count; j++)
            {
                var b = m_Active[j];
                if (b.BoundsMin.X >= a.BoundsMax.X) break;
                if (ReferenceEquals(a.Object, b.Object)) continue;
                if (!a.IsTrigger && !b.IsTrigger && !HasDynamic(a, b)) continue;
                if (!Geometry2D.Overlap(a, b, out var push)) continue;
                var key = Key(a, b);
                var pair = a.Id < b.Id ? new Pair(a, b, push) : new Pair(b, a, -push);
                m_Next[key] = pair;
                if (m_Contacts.ContainsKey(key)) m_Stays.Add(pair); else m_Enters.Add(pair);
            }
        }
        foreach (var (key, pair) in m_Contacts)
        {
            if (!m_Next.ContainsKey(key)) m_Exits.Add(pair);
        }
        (m_Contacts, m_Next) = (m_Next, m_Contacts);
        for (var i = 0; i < m_Exits.Count; i++) Deliver(m_Exits[i], Phase.Exit);
        for (var i = 0; i < m_Enters.Count; i++) Deliver(m_Enters[i], Phase.Enter);
        for (var i = 0; i < m_Stays.Count; i++) Deliver(m_Stays[i], Phase.Stay);
        m_Colliders.RemoveAll(static c => !c.IsAlive);
        m_Bodies.RemoveAll(static b => !b.IsAlive);
    }

    private enum Phase { Enter, Stay, Exit }

    private static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static bool HasDynamic(Collider2D a, Collider2D b) =>
        a.CachedBody is { BodyType: BodyType.Dynamic, Simulated: true } || b.CachedBody is { BodyType: BodyType.Dynamic, Simulated: true };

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
        if (!self.IsAlive || !self.Object.IsAlive) return;
        var cs = self.Object.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.IsAlive || !c.Enabled) continue;
            switch (phase)
            {
                case Phase.Enter when c is ITriggerEnter2D h: h.OnTriggerEnter2D(other); break;
                case Phase.Stay when c is ITriggerStay2D h: h.OnTriggerStay2D(other); break;
                case Phase.Exit when c is ITriggerExit2D h: h.OnTriggerExit2D(other); break;
            }
        }
    }

    private static void SendCollision(Collider2D self, Collider2D other, Phase phase, Vector2 push)
    {
        if (!self.IsAlive || !self.Object.IsAlive || phase == Phase.Stay) return;
        var normal = push.LengthSquared() > 0 ? Vector2.Normalize(push) : Vector2.Zero;
        var info = new Collision2D(other, self, normal);
        var cs = self.Object.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.IsAlive || !c.Enabled) continue;
            if (phase == Phase.Enter && c is ICollisionEnter2D enter) enter.OnCollisionEnter2D(info);
            else if (phase == Phase.Exit && c is ICollisionExit2D exit) exit.OnCollisionExit2D(info);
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

    /// <summary>Pushes a dynamic body out of solid colliders it overlaps and reflects its velocity.</summary>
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
                body.Object.Position += new Vector3(push, 0);
                var n = Vector2.Normalize(push);
                var vn = Vector2.Dot(body.Velocity, n);
                if (vn < 0) body.Velocity -= (1 + body.Bounciness) * vn * n;
            }
        }
    }

    private static void InsertionSortByMinX(List<Collider2D> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].BoundsMin.X > c.BoundsMin.X)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }
}
