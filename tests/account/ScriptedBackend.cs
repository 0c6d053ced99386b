using Google.Protobuf;
using Grpc.Core;
using Valdrenn.Account;

namespace Valdrenn.Tests;

/// <summary>A channel that answers as a test says, for replies that the gateway is too well behaved to send.</summary>
sealed class ScriptedBackend() : ChannelBase("scripted")
{
    /// <summary>A reply message, or the exception that the call fails with.</summary>
    public object Reply { get; set; } = new InvalidOperationException("No reply was scripted.");

    public Metadata Trailers { get; set; } = [];

    /// <summary>Each call's rpc and its request in hexadecimal, oldest first.</summary>
    public List<(string Rpc, string Request)> Sent { get; } = [];

    /// <summary>The metadata of the last call.</summary>
    public Metadata? LastHeaders { get; private set; }

    /// <summary>Runs before each reply is given, and may change the script.</summary>
    public Func<Task> BeforeReply { get; set; } = () => Task.CompletedTask;

    public IPlayerService ServiceFor(ILoginService login) => new VarrowPlayerService(this, login, "realm", "client", "secret");

    public override CallInvoker CreateCallInvoker() => new Invoker(this);

    sealed class Invoker(ScriptedBackend script) : CallInvoker
    {
        public override AsyncUnaryCall<TReply> AsyncUnaryCall<TRequest, TReply>(
            Method<TRequest, TReply> method, string? host, CallOptions options, TRequest request)
        {
            script.Sent.Add((method.Name, Convert.ToHexString(((IMessage)request).ToByteArray())));
            script.LastHeaders = options.Headers;
            return new(
                Answer<TReply>(), Task.FromResult(Metadata.Empty), () => Status.DefaultSuccess, () => script.Trailers, () => { });
        }

        async Task<TReply> Answer<TReply>()
        {
            await script.BeforeReply();
            return script.Reply is Exception failure ? throw failure : (TReply)script.Reply;
        }

        public override TReply BlockingUnaryCall<TRequest, TReply>(
            Method<TRequest, TReply> method, string? host, CallOptions options, TRequest request) =>
                throw new NotSupportedException();

        public override AsyncServerStreamingCall<TReply> AsyncServerStreamingCall<TRequest, TReply>(
            Method<TRequest, TReply> method, string? host, CallOptions options, TRequest request) =>
                throw new NotSupportedException();

        public override AsyncClientStreamingCall<TRequest, TReply> AsyncClientStreamingCall<TRequest, TReply>(
            Method<TRequest, TReply> method, string? host, CallOptions options) => throw new NotSupportedException();

        public override AsyncDuplexStreamingCall<TRequest, TReply> AsyncDuplexStreamingCall<TRequest, TReply>(
            Method<TRequest, TReply> method, string? host, CallOptions options) => throw new NotSupportedException();
    }
}
