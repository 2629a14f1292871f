using System.Numerics;

namespace Mainline.Engine.Physics;

/// <summary>A solid overlap found this step in which at least one side is a simulated rigid body.</summary>
internal readonly record struct Contact(Collider A, Collider B, Vector3 Normal, float Depth);

/// <summary>
/// Pushes simulated bodies out of what they ran into and takes away the velocity that carried them in
/// (no bounce, no friction), sharing both by inverse mass.
/// </summary>
internal static class ContactSolver
{
    public static void Resolve(List<Contact> contacts)
    {
        for (int i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            var bodyA = Simulated(c.A.Entry.Body);
            var bodyB = Simulated(c.B.Entry.Body);
            if (bodyA == bodyB) continue;
            float wa = bodyA != null ? 1f / bodyA.mass : 0f;
            float wb = bodyB != null ? 1f / bodyB.mass : 0f;
            float total = wa + wb;
            var push = c.Normal * (c.Depth / total);
            if (bodyA != null) bodyA.transform.position -= push * wa;
            if (bodyB != null) bodyB.transform.position += push * wb;

            var va = bodyA?.velocity ?? Vector3.Zero;
            var vb = bodyB?.velocity ?? Vector3.Zero;
            float closing = Vector3.Dot(vb - va, c.Normal);
            if (closing >= 0f) continue;
            var impulse = c.Normal * (-closing / total);
            if (bodyA != null) bodyA.velocity = va - impulse * wa;
            if (bodyB != null) bodyB.velocity = vb + impulse * wb;
        }
        contacts.Clear();
    }

    public static Rigidbody? Simulated(Rigidbody? body) => body != null && body.IsSimulated ? body : null;
}
