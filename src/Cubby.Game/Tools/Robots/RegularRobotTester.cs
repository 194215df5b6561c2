namespace Cubby.Tools;

/// <summary>The robot that plays on through the levels as a player would.</summary>
// TODO(tools): the robot.
sealed class RegularRobotTester : Singleton<RegularRobotTester>
{
    public void ChangeRobotStatus() { }
}
