namespace Cubby.Tools;

/// <summary>The robot that plays levels to measure them.</summary>
// TODO(tools): the robot.
static class RobotHelper
{
    public static bool IsInRobotState => false;

    public static void InitRobot() { }

    public static void StartRobot() { }

    public static void OnGameFinish() { }
}
