namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>One smooth-damp step with a speed limit, as the snapping companions glide to their marks.</summary>
internal static class Damp
{
    /// <summary>The velocity that moves <paramref name="current"/> one step towards <paramref name="target"/>.</summary>
    public static float Velocity(float current, float target, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0)
        {
            return 0;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var temp = omega * change * deltaTime;
        var velocity = -omega * temp * exp;
        var output = current - change + ((change + temp) * exp);
        if ((target - current > 0f) == (output > target))
        {
            velocity = (target - current) / deltaTime;
        }

        return velocity;
    }
}
