/*
 * Hands the arguments to PlayCommand and returns its exit code.
 */
using Valdrenn.Desktop;

return new PlayCommand().Execute(args);
