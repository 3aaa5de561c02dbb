namespace Tornaby.Wire;

/// <summary>"noticeToParticipateInCollectDay": the member asked, by public id, and the war.</summary>
public sealed record WarNoticeRequest(string hid, string warID);
