using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>
/// Sign-in refusals as the client shows them: one text per language in the languages' value order
/// (FA, EN, RU, DE, ES, FR, AR, IT, PL, TR, CNS, CNT).
/// </summary>
public static class LoginErrors
{
    public static LoginRefused UnknownAccount() => Refusal(
        "unknown account",
        "سرور این حساب را نمی‌شناسد. بازی را دوباره نصب کنید یا با پشتیبانی تماس بگیرید.",
        "This account is not known to the server. Reinstall the game or contact support.",
        "Сервер не знает этот аккаунт. Переустановите игру или напишите в поддержку.",
        "Der Server kennt dieses Konto nicht. Installiere das Spiel neu oder wende dich an den Support.",
        "El servidor no conoce esta cuenta. Reinstala el juego o contacta con soporte.",
        "Le serveur ne connaît pas ce compte. Réinstalle le jeu ou contacte le support.",
        "الخادم لا يعرف هذا الحساب. أعد تثبيت اللعبة أو تواصل مع الدعم.",
        "Il server non conosce questo account. Reinstalla il gioco o contatta l'assistenza.",
        "Serwer nie zna tego konta. Zainstaluj grę ponownie lub skontaktuj się z pomocą.",
        "Sunucu bu hesabı tanımıyor. Oyunu yeniden kur ya da destekle iletişime geç.",
        "服务器不认识这个账号。请重新安装游戏或联系客服。",
        "伺服器不認識這個帳號。請重新安裝遊戲或聯絡客服。");

    private static LoginRefused Refusal(string reason, params string[] texts) => new(reason, texts);
}
