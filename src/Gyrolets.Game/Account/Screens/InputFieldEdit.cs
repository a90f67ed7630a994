namespace Dodozav.Account;

/// <summary>Lights the forms' buttons as their fields are filled in, and says what is wrong with a name.</summary>
public sealed class InputFieldEdit : Component
{
    public const int ShortestName = 2;
    public const int LongestName = 15;
    /// <summary>Room to type past the limit, so that a long name is refused with a reason rather than cut short.</summary>
    public const int LongestTyped = 2 * LongestName;
    public const string NameNeeded = "Enter your USERNAME to Continue!";
    public const string NameTooLong = "Username should not be more than 15 characters !!";

    private const int ShortestPassword = 4;

    /// <summary>How often an e-mail field or the new password has been left with text in it.</summary>
    private int counter;

    private SignInScript Fields => field ??= Node.Require<SignInScript>();

    private SignUpControl Screens => field ??= Node.Require<SignUpControl>();

    /// <summary>The name field of the sign-up form.</summary>
    public void OnEndEditUserName(string temp)
    {
        switch (temp.Trim().Length)
        {
            case 0:
                Refuse("Enter your USERNAME to Continue !!");
                break;
            case > LongestName:
                Refuse(NameTooLong);
                break;
            case >= ShortestName:
                Accept(Screens.SignUpBtn);
                break;
        }
    }

    /// <summary>The name field that follows a sign-in.</summary>
    public void OnEndEditUserNameLogin(string temp)
    {
        if (temp.Trim().Length >= ShortestName)
        {
            Accept(Screens.ContinueBtn);
        }
    }

    protected override void Start()
    {
        Fields.emailInput_forLogin.EditEnded += LockInput;
        Fields.emailInput_forRegister.EditEnded += LockInput;
        Fields.passwordInput_forRegister.EditEnded += LockInput;
    }

    protected override void Update()
    {
        if (Fields.passwordInput_forLogin.Text.Length >= ShortestPassword && counter > 0)
        {
            Screens.SignInBtn.StateActive();
        }

        if (Fields.cpasswordInput_forRegister.Text.Length >= ShortestPassword && counter > 1 && !Screens.buttonStatechange)
        {
            Screens.SignUpBtn.StateActive();
        }

        if (Fields.gamerName_forLogin.Text.Length < ShortestName)
        {
            Screens.ContinueBtn.StateInactive();
        }
    }

    private void LockInput(string input) => counter += input == "" ? 0 : 1;

    private void Accept(ButtonStateControl button)
    {
        button.StateActive();
        Screens.ErrorText.StartAnimation("");
    }

    private void Refuse(string why)
    {
        Screens.SignUpBtn.StateInactive();
        Screens.ErrorText.StartAnimation(why);
    }
}
