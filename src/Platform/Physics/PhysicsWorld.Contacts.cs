using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

// Contacts: the collider pairs that touched during a step, read from the engine's contacts, with their points.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Marks every collider pair that touched during the step: pairs whose shapes still touch after it,
    /// and pairs the solver pushed apart in it even if they have parted since.
    /// </summary>
    private void FindContacts()
    {
        foreach (ref ContactData data in _engine.RawData.ActiveContacts)
        {
            // The engine refreshes its contacts against the poses after the move and drops those that
            // drifted 2 cm sideways or parted 2 mm, so a landing ball (bounced, or skidding at 25 m/s)
            // has lost its contact by now; the upper bits keep the slots the solver used this step.
            uint solved = (data.UsageMask >> 4) & ContactData.MaskContactAll;
            uint valid = data.UsageMask & ContactData.MaskContactAll;
            if (solved == 0) continue;
            if (!_colliderByShape.TryGetValue(data.Key.Key1, out Collider? first) || !_colliderByShape.TryGetValue(data.Key.Key2, out Collider? second)) continue;
            JVector position1 = data.Body1.Data.Position, position2 = data.Body2.Data.Position;
            bool moving1 = data.Body1.Data.MotionType == MotionType.Dynamic, moving2 = data.Body2.Data.MotionType == MotionType.Dynamic;
            ColliderPair? pair = null;
            for (int slot = 0; slot < 4; slot++)
            {
                if ((solved & (1u << slot)) == 0) continue;
                ref ContactData.Contact contact = ref ContactAt(ref data, slot);
                JVector point1 = position1 + contact.RelativePosition1, point2 = position2 + contact.RelativePosition2;
                JVector normal = contact.Normal;
                bool kept = (valid & (1u << slot)) != 0;
                bool touching = kept && JVector.Dot(point1 - point2, normal) >= -ContactData.Contact.AllowedPenetration;
                // A contact the solver pushed on was met this step; one it left alone was only a prediction.
                if (!touching && !(contact.Impulse > 0f)) continue;
                if (pair is null)
                {
                    pair = _contacts.Mark(first, second, _step);
                    if (pair.PointsStep != _step)
                    {
                        pair.PointsStep = _step;
                        pair.Points.Clear();
                        pair.NormalAToB = (pair.A == first ? normal : -normal).ToNumerics();
                    }
                }
                // A parted contact's anchors have moved apart with their bodies: the side that stayed put still marks where they met.
                JVector point = kept || moving1 == moving2 ? (point1 + point2) * 0.5f : moving1 ? point2 : point1;
                pair.Points.Add(point.ToNumerics());
            }
        }
        _contacts.Collect(_step, _keepSleepingContact);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
