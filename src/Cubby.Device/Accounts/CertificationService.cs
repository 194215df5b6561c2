namespace Cubby.Device;

/// <summary>Certifies an 18-character ID number by its check digit. The number and the name are neither kept nor sent.</summary>
sealed class CertificationService : IDeviceService
{
    const int IdLength = 18;
    const int Modulus = 11;

    public void Register(DeviceBridge bridge) =>
        bridge.OnMethod(
            "SurveyBean",
            arguments => bridge.Respond(IsValid(arguments.At<string>(0)) ? "surveyBean_sucess" : "surveyBean_fail")
        );

    // ISO 7064 MOD 11-2, in which a last X stands for ten.
    static bool IsValid(string? id) =>
        id is { Length: IdLength }
        && id[..^1].All(char.IsAsciiDigit)
        && id[^1] is (>= '0' and <= '9') or 'X' or 'x'
        && id.Aggregate(0, (sum, digit) => (2 * sum + (char.IsAsciiDigit(digit) ? digit - '0' : 10)) % Modulus) == 1;
}
