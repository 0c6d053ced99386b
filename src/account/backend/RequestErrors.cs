namespace Valdrenn.Account;

/// <summary>How a call can fail before the backend has answered it.</summary>
public static class RequestErrors
{
    public static readonly ErrorType GenericRcpExceptionError =
        new("GenericRcpExceptionError", "RpcException doing the request.");
    public static readonly ErrorType ExceptionError = new("ExceptionError", "Exception doing the request.");

    public static readonly ErrorType InvalidArgumentError =
        new("InvalidArgumentError", "The request failed because the client provided an invalid argument.");
}
