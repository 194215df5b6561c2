namespace Cubby.Tools;

/// <summary>How the level tells the robot tester of a game's start and end. Nothing happens while the robot is off.</summary>
static class RobotHelper
{
    public static bool IsInRobotState => RegularRobotTester.IsOn;

    static RegularRobotTester? Robot => IsInRobotState ? RegularRobotTester.Instance : null;

    public static void InitRobot() => Robot?.InitRobot();

    public static void StartRobot() => Robot?.StartRobot();

    public static void OnGameFinish() => Robot?.OnGameFinish();
}
