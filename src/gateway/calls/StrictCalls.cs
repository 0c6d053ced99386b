using System.Text;
using Google.Protobuf;
using Grpc.AspNetCore.Server.Model;

namespace Valdrenn.Gateway;

/// <summary>The calls of an endpoint as a service of their own, bound by <see cref="StrictBinding{T}"/>.</summary>
sealed class StrictCalls<TEndpoint>;

/// <summary>
/// Binds the calls of a generated service to one endpoint, such that a request that cannot be parsed, as one whose text
/// is not UTF-8, is refused as an invalid argument rather than failing as an unknown error.
/// </summary>
sealed class StrictBinding<TEndpoint>(Action<ServiceBinderBase, TEndpoint> bindService, TEndpoint endpoint)
    : IServiceMethodProvider<StrictCalls<TEndpoint>>
{
    public void OnServiceMethodDiscovery(ServiceMethodProviderContext<StrictCalls<TEndpoint>> context) =>
        bindService(new Binder(context), endpoint);

    static Marshaller<T> Strict<T>(Marshaller<T> marshaller) => new(
        marshaller.ContextualSerializer,
        context =>
        {
            try
            {
                return marshaller.ContextualDeserializer(context);
            }
            catch (Exception malformed) when (malformed is InvalidProtocolBufferException or DecoderFallbackException)
            {
                throw new RpcException(new(StatusCode.InvalidArgument, $"The request is malformed: {malformed.Message}"));
            }
        });

    sealed class Binder(ServiceMethodProviderContext<StrictCalls<TEndpoint>> context) : ServiceBinderBase
    {
        public override void AddMethod<TRequest, TResponse>(
            Method<TRequest, TResponse> method, Grpc.Core.UnaryServerMethod<TRequest, TResponse>? handler)
            where TRequest : class
            where TResponse : class
        {
            var strict = new Method<TRequest, TResponse>(
                method.Type, method.ServiceName, method.Name, Strict(method.RequestMarshaller), method.ResponseMarshaller);
            context.AddUnaryMethod(strict, [], (_, request, call) => handler!(request, call));
        }
    }
}
