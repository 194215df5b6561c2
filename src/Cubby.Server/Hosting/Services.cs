namespace Cubby.Server;

/// <summary>
/// A part of the server. Each class that has this interface is made once, is given what its constructor asks for, and can
/// itself be asked for by its class or, as an <see cref="IEnumerable{T}"/>, by any of its interfaces.
/// </summary>
interface IService;

/// <summary>A service that answers HTTP requests.</summary>
interface IEndpoints : IService
{
    void Map(IEndpointRouteBuilder routes);
}

/// <summary>Finds the services, so that adding a feature is adding classes.</summary>
static class Services
{
    public static IReadOnlyList<Type> Types { get; } =
    [
        .. typeof(Services)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IService)))
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    public static IServiceCollection AddGame(
        this IServiceCollection services,
        ServerSettings settings,
        TimeProvider time,
        LogSink log
    )
    {
        services.AddSingleton(settings).AddSingleton(time);
        services.AddLogging(logging => logging.AddProvider(new SinkLogger(log)).SetMinimumLevel(LogLevel.Warning));
        foreach (var type in Types)
        {
            services.AddSingleton(type);
            foreach (var role in type.GetInterfaces().Where(role => role.Assembly == type.Assembly))
                services.AddSingleton(role, provider => provider.GetRequiredService(type));
        }
        return services;
    }
}
