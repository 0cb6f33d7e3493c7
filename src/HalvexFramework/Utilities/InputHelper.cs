namespace HalvexFramework.Utilities;

public static class InputHelper
{
    // Stick up is 0, right 90, down 180, left 270.
    public static float JoystickToAngle(float horizontalAxis, float verticalAxis, float offset)
    {
        float angle = MathF.Atan2(horizontalAxis, verticalAxis) * 57.29578f + offset;
        ValueHelper.SecureRotation(ref angle);
        return angle;
    }
}
