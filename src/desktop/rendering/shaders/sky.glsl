// The dome and, with CLOUDS, the clouds on it. Both lie on the far plane and fill only what the world has left bare.

varies vec4 colour;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 facing;
layout(location = 3) in float cloudRank;

uniform vec4 cloudLit;   // w: the share of the clouds that show
uniform vec4 cloudShade;

void main()
{
#ifdef CLOUDS
    float drift = eye.w * 0.0025;
    mat3 turn = mat3(cos(drift), 0.0, sin(drift), 0.0, 1.0, 0.0, -sin(drift), 0.0, cos(drift));
    vec3 direction = normalize(turn * position);
    vec3 normal = turn * facing;
    float lit = saturate(dot(normal, sunward.xyz) * 0.45 + normal.y * 0.3 * saturate(sunward.y * 4.0 + 0.2) + 0.6);
    vec3 cloud = mix(cloudShade.rgb, cloudLit.rgb, lit);
    colour = vec4(mix(skyColour(direction), cloud, saturate(direction.y * 3.2 + 0.12) * 0.92), 1.0);
    direction *= step(cloudRank, cloudLit.w);
#else
    vec3 direction = position;
    colour = vec4(skyColour(direction), 1.0);
#endif
    vec4 clip = eyeToClip * vec4(direction, 0.0);
    gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);
}

#else

void main()
{
    // A little grain keeps the slow gradient from showing bands.
    result = vec4(colour.rgb + (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0, 1.0);
}
#endif
