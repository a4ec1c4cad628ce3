namespace QZ.Shell.Startup;

/// <summary>
/// How the start-up road meets a network step that failed: three silent repeats, and then a dialog that offers more.
/// </summary>
internal sealed class Retries
{
    private const int MaxRetryTime = 3;
    private const string RetryCaption = "重试";

    private int RetryTime;

    /// <summary>A dialog whose one button repeats the step.</summary>
    public static void Offer(Action step, string message, string caption = RetryCaption) =>
        ConfirmForm.Show(message, caption, "取消", isSingle: true, _ => step());

    public void Reset() => RetryTime = 0;

    /// <param name="message">What the dialog says, once it comes to that.</param>
    public void Repeat(Action step, string message, string caption = RetryCaption)
    {
        if (RetryTime < MaxRetryTime)
        {
            RetryTime++;
            step();
        }
        else
        {
            Reset();
            Offer(step, message, caption);
        }
    }
}
