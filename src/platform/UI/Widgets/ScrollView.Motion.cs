/*
 * Moves the content by changing its AnchoredPosition, from pointer events and from Update. A drag
 * records its starting points, and each drag event recomputes the position from those rather than
 * adding to the last one; Update measures the drag's speed into Velocity and, once the drag ends,
 * uses it to glide or spring back. Offset supplies the correction that brings the content back to
 * its limits, and Notify, last in Update, records the position that the next speed measurement
 * starts from.
 */
using System.Numerics;

namespace Tovrin.Platform.UI;

// Dragging, gliding, springing back and the wheel.
public sealed partial class ScrollView
{
    bool dragging;
    Vector2 pointerStart, contentStart, lastPosition, lastContentSize;
    float lastTime = -1;

    protected internal override bool WantsUpdate => true;
    protected internal override void OnDisable() { dragging = false; Velocity = Vector2.Zero; }

    public void OnPotentialDrag(PointerEvent e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content == null) return;
        dragging = true;
        Velocity = Vector2.Zero;
        // Measured from the press, so travel before the drag began counts too.
        pointerStart = View.CanvasToLocal(e.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging) return;
        var pos = contentStart + Mask(View.CanvasToLocal(e.Position) - pointerStart);
        // Offset works from where the content is now, hence the difference and not pos itself.
        var offset = Offset(pos - Content.AnchoredPosition);
        pos += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = View.LocalRect;
            // pos is at the limit by now; this lets it past by the damped share of the overshoot.
            if (offset.X != 0) pos.X -= Rubber(offset.X, view.Width);
            if (offset.Y != 0) pos.Y -= Rubber(offset.Y, view.Height);
        }
        MoveContent(pos);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (Content == null) return;
        var step = Vertical ? new Vector2(0, -e.Wheel * WheelStep) : new Vector2(e.Wheel * WheelStep, 0);
        var pos = Content.AnchoredPosition + step;
        // Elastic content is held to its limits here too, so the wheel does not overstretch it.
        if (Movement != ScrollMovement.Unrestricted) pos += Offset(pos - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        MoveContent(pos);
    }

    protected internal override void Update()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDelta;
        var pos = Content.AnchoredPosition;
        if (!dragging && dt > 0)
        {
            var offset = Offset(Vector2.Zero);
            if (offset != Vector2.Zero || Velocity != Vector2.Zero)
            {
                var v = Velocity;
                for (int axis = 0; axis < 2; axis++)
                {
                    if (!(axis == 0 ? Horizontal : Vertical)) { v = With(v, axis, 0); continue; }
                    float speed = v[axis], p = pos[axis];
                    if (Movement == ScrollMovement.Elastic && offset[axis] != 0)
                    {
                        p = SmoothDamp(p, p + offset[axis], ref speed, Elasticity, dt);
                        if (MathF.Abs(speed) < 1) speed = 0;
                    }
                    else if (Inertia)
                    {
                        // Raising to dt makes the decay independent of frame rate: at 0.135, 1000
                        // units a second falls to 135 after one second.
                        speed *= MathF.Pow(DecelerationRate, dt);
                        if (MathF.Abs(speed) < 1) speed = 0;
                        p += speed * dt;
                    }
                    else speed = 0;
                    v = With(v, axis, speed);
                    pos = With(pos, axis, p);
                }
                Velocity = v;
                if (Movement == ScrollMovement.Clamped) pos += Offset(pos - Content.AnchoredPosition);
                MoveContent(pos);
            }
        }
        // Blends toward the latest speed, by a sixth at 60 frames a second, so one uneven frame
        // counts less. Must precede Notify, which overwrites lastPosition.
        if (dragging && Inertia && dt > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / dt, Math.Min(1, dt * 10));
        Notify();
    }

    void MoveContent(Vector2 pos)
    {
        if (pos != Content.AnchoredPosition) Content.AnchoredPosition = pos;
    }

    // Raises the change event once per real change of position or content size.
    void Notify()
    {
        var pos = Content.AnchoredPosition;
        var size = Content.Size;
        // lastTime starts at -1, so the first call raises the event even when nothing has moved.
        if (pos == lastPosition && size == lastContentSize && lastTime >= 0) return;
        lastPosition = pos;
        lastContentSize = size;
        lastTime = Time.Now;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    static Vector2 With(Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; return v; }

    /// <summary>
    /// Approaches viewSize without reaching it: 100 over in a 400 view gives about 48.
    /// </summary>
    static float Rubber(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    // A critically damped spring toward a target.
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // An overshoot ends on the target with zero velocity, so the spring does not swing past.
        if (target - current > 0 == result > target) { result = target; velocity = (result - target) / dt; }
        return result;
    }
}
