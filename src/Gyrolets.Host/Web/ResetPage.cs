/*
 * Builds the pages of a password reset as a status and HTML, which the reset endpoint writes out.
 * Opening the link runs Show, which offers the form while the token can still be used; posting the
 * form runs Submit, which sets the password or shows the reason for refusal. When the hashing lane
 * refuses a post, Submit doesn't run and Busy is sent instead.
 */
using System.Net;

namespace Gyrolets.Host;

/// <summary>The one web page: where a mailed link leads. The form posts to its own address, so no input is ever echoed.</summary>
internal static class ResetPage
{
    /// <summary>
    /// With no action attribute, the browser posts to the page's own URL, so the token travels back
    /// in the query string, where the endpoint reads it.
    /// </summary>
    private static readonly string Form = $"""
        <form method="post">
          <label>New password {Field("password")}</label>
          <label>Once more {Field("again")}</label>
          <button>Save password</button>
        </form>
        """;

    public static string Busy => Page("Try again in a moment", "The host is busy. Go back and save the password again.");

    public static (HttpStatusCode Status, string Html) Show(AccountService accounts, string token) => accounts.CanReset(token)
        ? (HttpStatusCode.OK, Page("Choose a new password", "You will sign in with it from now on.", Form))
        : (HttpStatusCode.Gone, Page(
            "This link no longer works", "It has expired or has been used. Ask for a new one in the game."));

    public static (HttpStatusCode Status, string Html) Submit(
        AccountService accounts, string token, string password, string again)
    {
        try
        {
            // Compared first, so that a typing slip throws before the token or the password is
            // touched.
            Refusal.Unless(password == again, FailureKind.Invalid, "The two passwords differ.");
            accounts.ResetPassword(token, password);
            return (HttpStatusCode.OK, Page("Password changed", "Go back to the game and sign in."));
        }
        catch (Refusal refusal)
        {
            // The token is checked again after a refusal: differing passwords on a live link give
            // 400 with the form, on a dead link 410 without it.
            return accounts.CanReset(token)
                ? (HttpStatusCode.BadRequest, Page("Choose a new password", refusal.Message, Form))
                : Show(accounts, token);
        }
    }

    /// <summary>
    /// The endpoint reads the posted values by these names, so a rename must be made there too.
    /// </summary>
    private static string Field(string name) => $"""
        <input type="password" name="{name}" minlength="{AccountService.MinPasswordLength}" autocomplete="new-password" required>
        """;

    /// <summary>
    /// Only the text is encoded; title and form go in as they are, so pass them fixed markup alone.
    /// </summary>
    private static string Page(string title, string text, string form = "") => $$"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Gyrolets: {{title}}</title>
        <style>
          body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: #0a1026; color: #eaf0ff;
                 font: 17px system-ui, sans-serif; }
          main { width: min(22rem, 80vw); padding: 2rem; border: 1px solid #2f4890; border-radius: 14px; background: #131e45; }
          header { color: #ffc53d; font-weight: 800; font-style: italic; letter-spacing: .12em; }
          h1 { margin: .4rem 0; font-size: 1.5rem; }
          label { display: block; margin-top: 1rem; }
          input, button { box-sizing: border-box; width: 100%;
              margin-top: .3rem; padding: .7rem; border-radius: 8px; font: inherit; }
          input { border: 1px solid #2f4890; background: #0a1026; color: inherit; }
          button { margin-top: 1.5rem; border: 0; background: #ffc53d; color: #1b1400; font-weight: 700; cursor: pointer; }
        </style>
        <main>
        <header>GYROLETS</header>
        <h1>{{title}}</h1>
        <p>{{WebUtility.HtmlEncode(text)}}</p>
        {{form}}
        </main>
        </html>
        """;
}
